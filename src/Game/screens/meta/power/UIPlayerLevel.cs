/*
 * Shows the player's level and animates the experience bar. Construct subscribes to level-ups and
 * currency changes, then Refresh sets both displays at once, without animation. Later experience
 * gains move the bar through FillTo, while a level-up also updates the number and restarts the
 * bar. Both read the target progress from the PlayerLevelManager, not from the signal.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.PlayerLevel;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The player's level number and the experience bar toward the next; a level-up pops the number and refills the bar from empty.</summary>
public sealed class UIPlayerLevel : Component
{
    public const float FillSeconds = 1f;
    public const float FillDelaySeconds = 0.8f;

    public Text? levelNumberText;
    public Image? progressFill;

    private PlayerLevelManager? _playerLevelManager;
    private SignalBus? _signalBus;
    private CurrencyBindings? _currencyBindings;
    /// <summary>
    /// Holds the bar's fills, waiting or running, so that a level-up can stop them.
    /// </summary>
    private readonly List<Tween> fillTweens = new();

    public void Construct(SignalBus signalBus, PlayerLevelManager playerLevelManager, CurrencyBindings currencyBindings)
    {
        _signalBus = signalBus;
        _playerLevelManager = playerLevelManager;
        _currencyBindings = currencyBindings;
        signalBus.Subscribe<PlayerLevelUp>(OnPlayerLevelUp);
        signalBus.Subscribe<CurrencyChanged>(OnCurrencyChanged);
        Refresh();
    }

    public override void OnDestroy()
    {
        _signalBus?.Unsubscribe<PlayerLevelUp>(OnPlayerLevelUp);
        _signalBus?.Unsubscribe<CurrencyChanged>(OnCurrencyChanged);
    }

    public void Refresh()
    {
        if (_playerLevelManager is null)
            return;
        ShowLevel(_playerLevelManager.GetCurrentLevelIndex());
        if (progressFill is not null)
            progressFill.fillAmount = _playerLevelManager.GetNormalizedProgressToNextLevel();
    }

    private void OnPlayerLevelUp(PlayerLevelUp signal)
    {
        if (_playerLevelManager is null)
            return;
        var progress = _playerLevelManager.GetNormalizedProgressToNextLevel();
        ShowLevel(signal.newLevelIndex);
        levelNumberText?.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.4f, 10, 1f);
        if (progressFill is null)
            return;
        // A fill from an earlier gain may still be in its delay; left alive, it would pull the bar
        // toward the old target during the refill.
        foreach (var tween in fillTweens)
            tween.Kill();
        fillTweens.Clear();
        progressFill.fillAmount = 0f;
        // At a progress of 0.25 the bar stays empty for 0.8 s, then grows to a quarter over 1 s.
        FillTo(progress);
    }

    private void OnCurrencyChanged(CurrencyChanged signal)
    {
        // Other currencies raise the same signal, so anything but experience is ignored.
        if (_playerLevelManager is null || _currencyBindings is null || !ReferenceEquals(signal.CurrencyId, _currencyBindings.playerXp))
            return;
        FillTo(_playerLevelManager.GetNormalizedProgressToNextLevel());
    }

    private void FillTo(float progress)
    {
        if (progressFill is null)
            return;
        // Finished fills are dropped here, which keeps the list from growing with each gain.
        fillTweens.RemoveAll(t => !t.IsActive);
        fillTweens.Add(progressFill.FillAmount(progress, FillSeconds).SetDelay(FillDelaySeconds).SetEase(Ease.InOutCubic));
    }

    private void ShowLevel(int levelIndex)
    {
        // Level indices count from zero, so index 0 is shown as level 1.
        if (levelNumberText is not null)
            levelNumberText.text = (levelIndex + 1).ToString(DisplayCulture.Culture);
    }
}
