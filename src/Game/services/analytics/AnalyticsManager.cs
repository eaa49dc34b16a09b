using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Ads;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The one way the game reports analytics. Meta events get the stored global run count (where the caller does
/// not pass it) and the stored player level; run events carry the caller's values unchanged; the ad view
/// carries neither. Screens always go with an empty screen class.
/// </summary>
public sealed class AnalyticsManager
{
    /// <summary>The currency whose stored balance is the 0-based player level (content checks it is the bound one).</summary>
    public const string PlayerLevelCurrencyShortId = "player_level";

    private readonly ITrackEventProvider _trackEventProvider;
    private readonly IPlayerDataService _playerDataService;

    public AnalyticsManager(ITrackEventProvider trackEventProvider, IPlayerDataService playerDataService)
    {
        _trackEventProvider = trackEventProvider;
        _playerDataService = playerDataService;
    }

    public int GlobalRunCount => _playerDataService.GetGlobalRunCount();

    /// <summary>The stored level index plus 1: analytics counts levels from 1.</summary>
    public int PlayerLevel => _playerDataService.GetAccountBalance(PlayerLevelCurrencyShortId) + 1;

    public void LogRoomStart(string worldIdentifier, LevelController levelController, int roomNumber, int hp, int globalRunNumber, int playerLevel) =>
        _trackEventProvider.LogRoomStart(worldIdentifier, levelController.LevelName, roomNumber, hp, globalRunNumber, playerLevel);

    public void LogRunFinished(string worldIdentifier, string roomName, int roomNumber, int globalRunNumber, int reviveCount, CoreLaunchConfigSimple.InventoryTrackingInfo inventoryTrackingInfo, bool success, int playerLevel) =>
        _trackEventProvider.LogRunFinished(worldIdentifier, roomName, roomNumber, globalRunNumber, reviveCount, inventoryTrackingInfo, success, playerLevel);

    public void LogAdFinished(string placementId, ShowResult result) => _trackEventProvider.LogAdFinished(placementId, result);

    public void LogItemFused(Item item, int rarityLevel, int globalRunCount) =>
        _trackEventProvider.LogItemFused(item, rarityLevel, globalRunCount, PlayerLevel);

    public void LogItemUpgraded(Item item, int rarityLevel, int globalRunCount) =>
        _trackEventProvider.LogItemUpgraded(item, rarityLevel, globalRunCount, PlayerLevel);

    public void LogItemEquipped(InventorySlot slot, Item? item, int rarityLevel, int globalRunCount) =>
        _trackEventProvider.LogItemEquipped(slot, item, rarityLevel, globalRunCount, PlayerLevel);

    public void OnPlayerUpgrade(int upgradeCount) => _trackEventProvider.OnPlayerUpgrade(upgradeCount, GlobalRunCount, PlayerLevel);

    public void CharacterLevelUp(PlayerCharacterId playerCharacterId, int level) =>
        _trackEventProvider.OnCharacterLevelUp(playerCharacterId, level, GlobalRunCount, PlayerLevel);

    public void CharacterAcquired(PlayerCharacterId playerCharacterId) =>
        _trackEventProvider.OnCharacterAcquired(playerCharacterId, GlobalRunCount, PlayerLevel);

    public void OnMetaTutorialStepComplete(string stepName) =>
        _trackEventProvider.OnMetaTutorialStepComplete(stepName, GlobalRunCount, PlayerLevel);

    /// <summary>Reads the perk's id and location at once: the record is reused for the next perk.</summary>
    public void LogPerkGet(PerkEventManager.PerkInfo perkInfo)
    {
        if (perkInfo.perkId is { } perkId)
            _trackEventProvider.LogPerkGet(perkId, perkInfo.perkRewardLocation, GlobalRunCount, PlayerLevel);
    }

    /// <summary>The screen class is always empty.</summary>
    public void LogScreen(string screenName) => _trackEventProvider.LogScreen(screenName, null);

    public void LogMetaScreen(string name) => LogScreen(name);

    public void LogCoreScreen(string name) => LogScreen(name);

    public void LogTermsOfUseScreen() => LogScreen("TermsOfUse");

    public void LogCoreLoadScreen() => LogScreen("CoreLoadScreen");

    public void LogKillSwitchScreen() => LogScreen("KillSwitch");

    public void DisableAnalytics() => _trackEventProvider.DisableAnalytics();

    // This engine has no analytics of its own to resume.
    public void EnableAnalytics() => _trackEventProvider.EnableAnalytics();
}
