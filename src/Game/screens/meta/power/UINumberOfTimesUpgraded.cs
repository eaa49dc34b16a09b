/*
 * Writes the power level into a text, once in Construct and again on each PlayerUpgraded signal.
 * Both paths go through Refresh, which reads the count from the manager, so the signal's own
 * content is not used.
 */
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The power level: player upgrades bought plus one (1 before any purchase).</summary>
public sealed class UINumberOfTimesUpgraded : Component
{
    public Text? levelNumberText;

    private SignalBus? _signalBus;
    private PlayerUpgradeManager? _playerUpgradeManager;

    public void Construct(SignalBus signalBus, PlayerUpgradeManager playerUpgradeManager)
    {
        _signalBus = signalBus;
        _playerUpgradeManager = playerUpgradeManager;
        signalBus.Subscribe<PlayerUpgraded>(OnPlayerUpgraded);
        Refresh();
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<PlayerUpgraded>(OnPlayerUpgraded);

    public void Refresh()
    {
        // The count starts at zero and the shown level at one: three upgrades bought read as level
        // 4.
        if (levelNumberText is not null && _playerUpgradeManager is not null)
            levelNumberText.text = (_playerUpgradeManager.UpgradeCount + 1).ToString(DisplayCulture.Culture);
    }

    private void OnPlayerUpgraded(PlayerUpgraded signal) => Refresh();
}
