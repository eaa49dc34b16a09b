using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// The one gateway to the stored game state. Most changes write the whole state at once; the five that do not
/// (<see cref="SetupWallet"/>, <see cref="SetInventoryItems"/>, <see cref="SetOwnedCharacters"/>,
/// <see cref="AddItem"/>, <see cref="SetCampaignStat"/>) wait for the next writing change; inside
/// <see cref="WriteTogether"/> every write waits for the group's end. Lists handed out
/// are the state's own, not copies. Look-ups by short id take the first exact match in list order.
/// </summary>
public interface IPlayerDataService
{
    /// <summary>Reads the stored state again; unsaved changes are dropped.</summary>
    void Reload();

    /// <summary>
    /// Runs <paramref name="changes"/> with every write held back, then writes once if any change asked to:
    /// what the changes do reaches the store together or not at all. Groups nest; only the outermost one writes.
    /// When the changes throw, the held-back write is not made.
    /// </summary>
    void WriteTogether(Action changes);

    void SetSelectedCampaignIdentifier(string? identifier);

    string? GetSelectedCampaignIdentifier();

    string? GetSelectedCharacterIdentifier();

    void SetSelectedCharacterIdentifier(string? identifier);

    /// <summary>0 when the wallet has no entry for the currency.</summary>
    int GetAccountBalance(string currencyIdentifier);

    /// <summary>Writes only when the wallet has an entry for the currency.</summary>
    void SetAccountBalance(CurrencyValue holding);

    /// <summary>Adds an entry (start value, regeneration from now) for each configured currency that has none. Does not write.</summary>
    void SetupWallet(CurrencyConfigCollection currencySettings);

    /// <summary>Now when the wallet has no entry (or no date) for the currency.</summary>
    DateTime GetLastCurrencyRegenTime(CurrencyId currencyId);

    /// <summary>Writes only when the wallet has an entry for the currency.</summary>
    void SetLastCurrencyRegenTime(CurrencyId currencyId, DateTime dateTime);

    void SetInventoryItems(List<RawItem> rawItems);

    List<RawItem> GetInventoryItems();

    void SetOwnedCharacters(List<RawCharacter> ownedCharacters);

    List<RawCharacter> GetOwnedCharacters();

    /// <summary>Appends the hero at level 0 and writes, unless it is owned already.</summary>
    void AddOwnedCharacter(string shortId);

    /// <summary>Writes only when the hero is owned.</summary>
    void SetCharacterLevel(string shortId, int level);

    void SetEquippedArmorIndex(int index);

    int GetEquippedArmorIndex();

    void SetEquippedWeaponIndex(int index);

    int GetEquippedWeaponIndex();

    void SetEquippedTrinket1Index(int index);

    int GetEquippedTrinket1Index();

    void SetEquippedTrinket2Index(int index);

    int GetEquippedTrinket2Index();

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> for an index outside the inventory.</summary>
    void SetItemAtIndex(int index, RawItem rawItem);

    /// <summary>
    /// Removes the item and keeps every equipped index naming the same item: a slot holding the index empties,
    /// slots above it move down. An index outside the inventory does nothing.
    /// </summary>
    void RemoveItemAtIndex(int index);

    /// <summary>Adds the amount to the run's entry of that currency, or appends a copy of the entry.</summary>
    void CollectCoreCurrencyValue(RawWalletEntry currencyValue);

    void CollectCoreItem(RawItem item);

    List<RawItem> GetItemsCollectedInCore();

    List<RawWalletEntry> GetCurrencyDroppedInCore();

    /// <summary>Appends to the inventory without writing.</summary>
    void AddItem(RawItem convertToRawItem);

    /// <summary>Ends the pending run record and empties what it collected.</summary>
    void ClearCoreRewards();

    List<RawCampaignStat> GetCampaignStats();

    /// <summary>Sets the rooms of the campaign's entry, or appends a copy of the stat. Does not write.</summary>
    void SetCampaignStat(RawCampaignStat stat);

    /// <summary>Starts a fresh pending run record with 0 rooms.</summary>
    void InitCoreCampaign(string campaignIdentifier);

    /// <summary>Writes only when a run is pending.</summary>
    void IncrementCoreRoomsCompleted();

    /// <summary>0 when no run is pending.</summary>
    int GetRoomsClearedInCore();

    RawCampaignStat? GetCoreCampaignStats();

    List<string> GetClaimedRewardIds();

    void AddClaimedRewardId(string identifier);

    DateTime GetLastCoreAdReviveTime();

    void SetLastCoreAdReviveTime(DateTime dateTime);

    bool HasAcceptedTermsOfUse();

    void MarkUserAsHavingAcceptedTermsOfUse();

    bool HasMilestone(string mileStoneIdentifier);

    void AwardMilestone(string mileStoneIdentifier);

    int GetGlobalRunCount();

    void IncrementGlobalRunCount();

    int GetPlayerUpgradeCount();

    void IncrementPlayerUpgradeLevel();

    bool IsMusicEnabled();

    bool IsSfxEnabled();

    void SetMusicEnabled(bool isEnabled);

    void SetSfxEnabled(bool isEnabled);

    bool IsRewardClaimed(string rewardRewardIdentifier);

    bool IsMetaTutorialComplete(string tutorialIdentifier);

    void AddCompletedMetaTutorial(string tutorialIdentifier);

    DateTime GetDailyQuestStartTme();

    void SetDailyQuestStartTime(DateTime newStartDate);

    /// <summary>Removes the first occurrence of the id; writes also when it was absent.</summary>
    void UnclaimReward(string rewardShortIdentifier);

    /// <summary>Stores the time and marks the reminder as scheduled.</summary>
    void SetDay2GiftScheduleTime(DateTime dateTime);

    /// <summary>Null until a reminder was scheduled.</summary>
    DateTime? GetDay2GiftScheduleTime();

    bool IsDay2GiftTimeScheduled();

    /// <summary>Null when the world or its room has no record.</summary>
    RawTombstoneLevelData? GetTombstoneDataForLevelInWorld(string levelName, string worldIdentifier);

    RawWorldTombstoneData? GetTombstoneDataForWorld(string worldIdShortId);

    /// <summary>Appends the tombstone to its room of its world, creating either record as needed.</summary>
    void SaveTombstoneLevelData(string worldIdentifier, string levelName, RawTombstoneData rawTombstoneData);

    int GetEquippedTombstoneIndex();

    void SetEquippedTombstoneIndex(int index);
}
