/*
 * Collects the values the run's events need and passes them to AnalyticsManager, reading run
 * count, hit points, revives and player level anew at each call. Perks report themselves through
 * the listener registered in the constructor; rooms, the run's end and screens are logged when
 * other code calls the matching method. The pause screen and the three helper screens come in
 * pairs: one method logs the screen that opened, its partner logs the main screen again.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The run's analytics: its screens, "room_start", "run_finished", and "perk_get_core" for every perk gained
/// in the run. The perk listener is registered for good; it dies with the run scene. The run's player level
/// is the stored level index of the bound player-level currency plus 1.
/// </summary>
public sealed class CoreAnalyticsHelper
{
    public const string CoreMainScreen = "CoreMain";
    public const string ReviveScreen = "Revive";
    public const string PauseScreen = "Pause";
    public const string AdHelperScreen = "VozeHelperAd";
    public const string HealthHelperScreen = "VozeHelperHealth";
    public const string HelperShopScreen = "VozeHelperShop";

    private readonly AnalyticsManager _analyticsManager;
    private readonly CoreLaunchConfigSimple _coreLaunchConfigSimple;
    private readonly WorldSettings _worldSettings;
    private readonly PlayerView _playerView;
    private readonly IPlayerDataService _playerDataService;
    private readonly ReviveManager _reviveManager;
    private readonly CurrencyBindings _currencyBindings;

    public CoreAnalyticsHelper(
        AnalyticsManager analyticsManager,
        CoreLaunchConfigSimple coreLaunchConfigSimple,
        WorldSettings worldSettings,
        PlayerView playerView,
        IPlayerDataService playerDataService,
        ReviveManager reviveManager,
        PerkEventManager perkEventManager,
        GameContent content)
    {
        _analyticsManager = analyticsManager;
        _coreLaunchConfigSimple = coreLaunchConfigSimple;
        _worldSettings = worldSettings;
        _playerView = playerView;
        _playerDataService = playerDataService;
        _reviveManager = reviveManager;
        // Just the bindings are kept from the content; they name the currency whose balance is the
        // player level.
        _currencyBindings = content.CurrencyBindings;
        // Registered after the fields are set, because the listener uses _analyticsManager as soon
        // as a perk arrives.
        perkEventManager.RegisterPerkGetListener(OnPerkGet);
    }

    /// <summary>
    /// Forwards the perk as it came, adding neither run count nor player level here.
    /// </summary>
    public void OnPerkGet(PerkEventManager.PerkInfo perkInfo) => _analyticsManager.LogPerkGet(perkInfo);

    /// <summary>
    /// Hit points are rounded up so that a player barely alive is not reported at 0: 0.2 is sent as
    /// 1, 56.4 as 57, and a whole 57 stays 57.
    /// </summary>
    public void LogRoomStart(LevelController levelController) =>
        _analyticsManager.LogRoomStart(
            WorldShortId,
            levelController,
            levelController.RoomNumber,
            (int)MathF.Ceiling(_playerView.Controller.GetHitPoints()),
            _playerDataService.GetGlobalRunCount(),
            GetPlayerLevel());

    /// <summary>
    /// The equipment comes from the launch configuration, not from the player's stored inventory.
    /// The run count is read now, so a change to the stored count before this call shows in the
    /// event.
    /// </summary>
    public void LogRunFinished(LevelController levelController, bool success) =>
        _analyticsManager.LogRunFinished(
            WorldShortId,
            levelController.LevelName,
            levelController.RoomNumber,
            _playerDataService.GetGlobalRunCount(),
            _reviveManager.ReviveCount,
            _coreLaunchConfigSimple.inventoryTrackingInfo,
            success,
            GetPlayerLevel());

    public void LogCoreScreenActive() => _analyticsManager.LogCoreScreen(CoreMainScreen);

    public void LogReviveScreenActive() => _analyticsManager.LogCoreScreen(ReviveScreen);

    public void LogPauseScreenActive() => _analyticsManager.LogCoreScreen(PauseScreen);

    /// <summary>
    /// Returns to the main screen without remembering what was current before the pause; the
    /// helpers' finish methods do the same.
    /// </summary>
    public void LogPauseScreenClosed() => LogCoreScreenActive();

    public void LogAdHelperStart() => _analyticsManager.LogCoreScreen(AdHelperScreen);

    public void LogAdHelperFinish() => LogCoreScreenActive();

    public void LogHealthHelperStart() => _analyticsManager.LogCoreScreen(HealthHelperScreen);

    public void LogHealthHelperFinish() => LogCoreScreenActive();

    public void LogHelperShopStart() => _analyticsManager.LogCoreScreen(HelperShopScreen);

    public void LogHelperShopFinish() => LogCoreScreenActive();

    /// <summary>
    /// Turns the 0-based stored balance into the level that is reported: a balance of 0 is level 1,
    /// a balance of 6 is level 7.
    /// </summary>
    public int GetPlayerLevel() => PlayerLevelIndex + 1;

    /// <summary>The stored balance of the player-level currency: the 0-based level.</summary>
    private int PlayerLevelIndex => _playerDataService.GetAccountBalance(_currencyBindings.playerLevel.ShortId);

    /// <summary>
    /// A world without an id yields an empty text instead of null, so the events are still logged.
    /// </summary>
    private string WorldShortId => _worldSettings.worldId?.ShortId ?? "";
}
