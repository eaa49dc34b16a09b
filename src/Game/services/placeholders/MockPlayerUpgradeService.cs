using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Placeholders;

/// <summary>
/// Answers about the next player upgrade from the order alone: no progress is kept, so it always describes the
/// first upgrade. Past the end of the order (an empty or exhausted one) there is no next upgrade: a zero price and level
/// 0, with a warning.
/// </summary>
public sealed class MockPlayerUpgradeService : IPlayerUpgradeService
{
    public const string PastTheOrderWarning = "There is no next player upgrade: the upgrade order is complete.";

    private readonly PlayerUpgradeOrder _upgradeOrder;
    private readonly Log _log;

    /// <summary>Starts at 0; nothing in the game changes it, as this service keeps no progress.</summary>
    public int numberOfUpgradesCompleted;

    public MockPlayerUpgradeService(PlayerUpgradeOrder upgradeOrder, Log log)
    {
        _upgradeOrder = upgradeOrder;
        _log = log;
    }

    public bool IsFullyUpgraded() => numberOfUpgradesCompleted >= _upgradeOrder.upgrades.Length;

    public CurrencyValue GetNextUpgradePrice()
    {
        if (NextEntry() is not { } entry)
            return new CurrencyValue(0, _upgradeOrder.defaultCurrencyId!);
        return entry.GetItemCost();
    }

    public int GetNextPlayerLevelRequirement() => NextEntry()?.playerLevelRequired ?? 0;

    private PlayerUpgradeOrder.PlayerUpgradeEntry? NextEntry()
    {
        if (numberOfUpgradesCompleted < _upgradeOrder.upgrades.Length)
            return _upgradeOrder.upgrades[numberOfUpgradesCompleted];
        _log.Warning(PastTheOrderWarning);
        return null;
    }
}
