/*
 * Sets out what a back end must accept for each thing the game reports; BackendTrackEventProvider
 * implements it by turning event calls into client events. Run counts, player levels and rarity
 * levels arrive ready as arguments, so an implementation needs no access to player data.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Services.Ads;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>The analytics back end: the game's eleven events, its screens, and collection on and off.</summary>
public interface ITrackEventProvider
{
    /// <summary>
    /// The hit points arrive as a whole number; CoreAnalyticsHelper has already rounded them up.
    /// </summary>
    void LogRoomStart(string worldIdentifier, string roomName, int roomNumber, int hp, int globalRunNumber, int playerLevel);

    void LogRunFinished(string worldIdentifier, string roomName, int roomNumber, int globalRunNumber, int reviveCount, CoreLaunchConfigSimple.InventoryTrackingInfo inventoryTrackingInfo, bool success, int playerLevel);

    void LogAdFinished(string placementId, ShowResult result);

    void LogItemFused(Item item, int rarityLevel, int globalRunCount, int playerLevel);

    /// <summary>
    /// No upgrade level is passed: BackendTrackEventProvider reads it from the item, so the item
    /// must already hold the level to report.
    /// </summary>
    void LogItemUpgraded(Item item, int rarityLevel, int globalRunCount, int playerLevel);

    void OnCharacterLevelUp(PlayerCharacterId playerCharacterId, int level, int globalRunCount, int playerLevel);

    void OnCharacterAcquired(PlayerCharacterId playerCharacterId, int globalRunCount, int playerLevel);

    void LogScreen(string screenName, string? className);

    void OnPlayerUpgrade(int upgradeCount, int globalRunCount, int playerLevel);

    void DisableAnalytics();

    /// <summary>
    /// Affects later calls only: what LocalAnalyticsClient dropped while collection was off is not
    /// sent afterwards.
    /// </summary>
    void EnableAnalytics();

    /// <summary><paramref name="item"/> is null when the slot was emptied.</summary>
    void LogItemEquipped(InventorySlot slot, Item? item, int rarityLevel, int globalRunCount, int playerLevel);

    void LogPerkGet(PerkId perkId, PerkRewardLocation perkInfoPerkRewardLocation, int globalRunCount, int playerLevel);

    void OnMetaTutorialStepComplete(string stepName, int globalRunCount, int playerLevel);
}
