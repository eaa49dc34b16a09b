using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Mathematics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's revive rules and counter. The ad roll draws from the game-wide generator on every call;
/// the cool-down is measured on the local clock from the stored time of the last requested ad revive and
/// is still in effect at exactly the cool-down. Purchasing pays only; <see cref="Revive"/> revives.
/// </summary>
public sealed class ReviveManager
{
    private readonly ReviveSettings _reviveSettings;
    private readonly PlayerView _playerView;
    private readonly IPlayerDataService _playerDataService;
    private readonly IWalletService _walletService;
    private readonly IClock _clock;
    private readonly GameRandom _random;
    private int _reviveCount;

    public ReviveManager(ReviveSettings reviveSettings, PlayerView playerView, IPlayerDataService playerDataService, IWalletService walletService, Engine.Runtime.Runtime runtime)
    {
        _reviveSettings = reviveSettings;
        _playerView = playerView;
        _playerDataService = playerDataService;
        _walletService = walletService;
        _clock = runtime.Clock;
        _random = runtime.Random;
    }

    public int ReviveCount => _reviveCount;

    public bool CanShowReviveScreen() => HasMoreRevives() && HasGlobalRunsRequired();

    public bool HasGlobalRunsRequired() => _playerDataService.GetGlobalRunCount() >= _reviveSettings.globalRunsRequired;

    public bool HasMoreRevives() => _reviveCount < _reviveSettings.maxReviveCountPerRun;

    public bool RollForAdReviveButtonAvailability() =>
        !IsAdReviveCooldownStillInEffect() && _random.Value < _reviveSettings.adReviveChance;

    public bool IsAdReviveCooldownStillInEffect() =>
        (_clock.Now - _playerDataService.GetLastCoreAdReviveTime()).TotalSeconds <= _reviveSettings.adReviveCooldownSeconds;

    public void RegisterWatchedAdForRevive() => _playerDataService.SetLastCoreAdReviveTime(_clock.Now);

    public Meta.Data.Currency.CurrencyValue? GetRevivePrice() => _reviveSettings.GetRevivePrice(_reviveCount);

    public bool CanAffordToBuyRevive() => GetRevivePrice() is { } price && _walletService.CanAfford(price);

    public void PurchaseRevive()
    {
        if (CanAffordToBuyRevive())
            _walletService.Subtract(GetRevivePrice()!.Value);
    }

    public void Revive()
    {
        _reviveCount++;
        _playerView.Controller.Revive();
    }
}
