/*
 * Keeps one RawGameState in memory, answers every query from it and applies every change to it.
 * The constructor and Reload both obtain that state through Load, which takes what the reader
 * returns or builds a new player's state. Most mutators change the state and then call Save, which
 * either writes the whole state to the preference store, only notes the request while a
 * WriteTogether group is open, or does nothing while the reader reports a reason for blocking.
 * Mutators that skip Save leave their change in memory, where the next actual write carries it
 * along. Look-ups in the wallet, hero, campaign and tombstone lists are linear searches by id that
 * yield null when nothing matches.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// The stored game state held in memory and written through to the preference store. One class by design:
/// it is the single gateway, and each operation is a line or two over <see cref="rawGameState"/>.
/// </summary>
public sealed class LocalPlayerData : IPlayerDataService
{
    public const string GameStateV1Key = RawGameState.GameStateV1Key;

    private const string StartingCharacterId = "Gus";
    private const string StartingItemId = "w2";
    private const int StartingItemRarity = 1;
    /// <summary>
    /// How far in the past the last ad revive is placed when no date is known; used both for a new
    /// state and as the fallback in GetLastCoreAdReviveTime, so the two cases agree.
    /// </summary>
    private static readonly TimeSpan AdReviveAvailableSince = TimeSpan.FromDays(7);

    private readonly IPreferenceStore _store;
    private readonly IClock _clock;
    /// <summary>
    /// Kept after loading because Save consults its SaveBlockedReason before each write.
    /// </summary>
    private readonly StoredGameStateReader _reader;

    /// <summary>
    /// Replaced as a whole by Reload, so lists and entries handed out before a reload no longer
    /// belong to the current state.
    /// </summary>
    private RawGameState rawGameState;
    /// <summary>
    /// Number of WriteTogether calls currently running; above zero, Save only records that a write
    /// is wanted.
    /// </summary>
    private int writeGroupDepth;
    /// <summary>
    /// Set by Save inside a group and reset when the outermost group ends, so one group's request
    /// can't leak into the next.
    /// </summary>
    private bool writeHeldBack;

    public LocalPlayerData(IPreferenceStore store, IClock clock, Log log)
    {
        _store = store;
        _clock = clock;
        _reader = new StoredGameStateReader(store, log);
        // Must come last: Load uses both the reader and the clock assigned above.
        rawGameState = Load();
    }

    public void Reload() => rawGameState = Load();

    /// <summary>
    /// Non-null while the stored state is not written at all in this launch, and why: an unusable stored text
    /// could not be kept aside, so it must not be replaced. Play goes on in memory.
    /// </summary>
    public string? SaveBlockedReason => _reader.SaveBlockedReason;

    public void WriteTogether(Action changes)
    {
        // Raised before the changes run, so that their Save calls see an open group and hold back.
        writeGroupDepth++;
        var completed = false;
        try
        {
            changes();
            // Reached only when the changes did not throw; the finally block uses it to tell
            // success from an exception.
            completed = true;
        }
        finally
        {
            // Lowered before the check and before Save below; with the depth still at 1, Save
            // would just set the flag again and nothing would be written.
            writeGroupDepth--;
            if (writeGroupDepth == 0)
            {
                // A group whose changes never asked for a write costs none. For example, a group
                // that only calls AddItem ends without touching the store, while AddItem followed
                // by IncrementGlobalRunCount writes both changes once.
                var write = completed && writeHeldBack;
                writeHeldBack = false;
                if (write)
                    Save();
            }
        }
    }

    public void SetSelectedCampaignIdentifier(string? identifier)
    {
        // Null is stored as given and is what the getter then returns.
        rawGameState.selectedCamapaignId = identifier;
        Save();
    }

    public string? GetSelectedCampaignIdentifier() => rawGameState.selectedCamapaignId;

    public string? GetSelectedCharacterIdentifier() => rawGameState.selectedCharacterId;

    public void SetSelectedCharacterIdentifier(string? identifier)
    {
        rawGameState.selectedCharacterId = identifier;
        Save();
    }

    /// <summary>
    /// A missing entry and an entry holding zero both give 0, so this can't tell whether the
    /// currency was set up.
    /// </summary>
    public int GetAccountBalance(string currencyIdentifier) => WalletEntry(currencyIdentifier)?.value ?? 0;

    public void SetAccountBalance(CurrencyValue holding)
    {
        // SetupWallet is what creates entries, so it has to run before a balance for a new
        // currency can be stored.
        var entry = WalletEntry(holding.currencyId.ShortId);
        if (entry == null)
            return;
        entry.value = holding.value;
        Save();
    }

    public void SetupWallet(CurrencyConfigCollection currencySettings)
    {
        foreach (var config in currencySettings.currencyConfigs)
        {
            var id = config.CurrencyId.ShortId;
            // Existing entries keep their balance and regeneration time, which makes repeated
            // calls harmless to stored progress. A currency configured twice is added once,
            // because the second pass already finds the first entry.
            if (!HasWalletEntry(id))
                rawGameState.walletEntries.Add(new RawWalletEntry(id, config.StartValue, _clock.Now));
        }
    }

    /// <summary>
    /// The fallback reads the clock at each call and is not stored, so without a saved time the
    /// answer moves along with the clock.
    /// </summary>
    public DateTime GetLastCurrencyRegenTime(CurrencyId currencyId) =>
        WalletEntry(currencyId.ShortId)?.lastRegenTickTime ?? _clock.Now;

    public void SetLastCurrencyRegenTime(CurrencyId currencyId, DateTime dateTime)
    {
        var entry = WalletEntry(currencyId.ShortId);
        if (entry == null)
            return;
        entry.lastRegenTickTime = dateTime;
        Save();
    }

    /// <summary>
    /// Takes over the caller's list itself: later edits to that list change the state, and equipped
    /// indexes are left as they are.
    /// </summary>
    public void SetInventoryItems(List<RawItem> rawItems) => rawGameState.items = rawItems;

    public List<RawItem> GetInventoryItems() => rawGameState.items;

    public void SetOwnedCharacters(List<RawCharacter> ownedCharacters) => rawGameState.characters = ownedCharacters;

    public List<RawCharacter> GetOwnedCharacters() => rawGameState.characters;

    public void AddOwnedCharacter(string shortId)
    {
        // Adding an owned hero again keeps its upgrade level and causes no write.
        if (OwnedCharacter(shortId) != null)
            return;
        rawGameState.characters.Add(new RawCharacter(shortId, 0));
        Save();
    }

    public void SetCharacterLevel(string shortId, int level)
    {
        var character = OwnedCharacter(shortId);
        if (character == null)
            return;
        character.upgradeLevel = level;
        Save();
    }

    public void SetEquippedArmorIndex(int index)
    {
        // Stored without a range check against the inventory; RemoveItemAtIndex later keeps it in
        // step with the list, using -1 for an empty slot.
        rawGameState.equippedArmorIndex = index;
        Save();
    }

    public int GetEquippedArmorIndex() => rawGameState.equippedArmorIndex;

    public void SetEquippedWeaponIndex(int index)
    {
        rawGameState.equippedWeaponIndex = index;
        Save();
    }

    public int GetEquippedWeaponIndex() => rawGameState.equippedWeaponIndex;

    public void SetEquippedTrinket1Index(int index)
    {
        rawGameState.equippedTrinket1Index = index;
        Save();
    }

    public int GetEquippedTrinket1Index() => rawGameState.equippedTrinket1Index;

    public void SetEquippedTrinket2Index(int index)
    {
        rawGameState.equippedTrinket2Index = index;
        Save();
    }

    public int GetEquippedTrinket2Index() => rawGameState.equippedTrinket2Index;

    public void SetItemAtIndex(int index, RawItem rawItem)
    {
        var items = rawGameState.items;
        // Index equal to Count is rejected too: this replaces an item and can't append one.
        if (index < 0 || index >= items.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The inventory holds {items.Count} items.");
        items[index] = rawItem;
        Save();
    }

    public void RemoveItemAtIndex(int index)
    {
        var state = rawGameState;
        if (index < 0 || index >= state.items.Count)
            return;
        // All five equipped indexes point into the same item list, so each has to be adjusted.
        // Removing index 2 turns equipped indexes 4, 2 and 1 into 3, -1 and 1. A new slot that
        // stores an inventory index needs a line here as well.
        state.equippedArmorIndex = IndexAfterRemoval(state.equippedArmorIndex, index);
        state.equippedWeaponIndex = IndexAfterRemoval(state.equippedWeaponIndex, index);
        state.equippedTrinket1Index = IndexAfterRemoval(state.equippedTrinket1Index, index);
        state.equippedTrinket2Index = IndexAfterRemoval(state.equippedTrinket2Index, index);
        state.equippedTombstoneIndex = IndexAfterRemoval(state.equippedTombstoneIndex, index);
        state.items.RemoveAt(index);
        Save();
    }

    // A copy, so later sums into the entry never change the caller's object.
    public void CollectCoreCurrencyValue(RawWalletEntry currencyValue)
    {
        // Amounts of one currency are summed: collecting 5 and then 3 leaves a single entry of 8.
        // The entry's regeneration time stays that of the first pickup.
        var entry = rawGameState.coreWallet.Find(e => e.id == currencyValue.id);
        if (entry != null)
            entry.value += currencyValue.value;
        else
            rawGameState.coreWallet.Add(new RawWalletEntry(currencyValue.id, currencyValue.value, currencyValue.lastRegenTickTime));
        Save();
    }

    public void CollectCoreItem(RawItem item)
    {
        // Stores the passed object itself, unlike the currency pickup above, and doesn't merge
        // equal items.
        rawGameState.coreRawItems.Add(item);
        Save();
    }

    public List<RawItem> GetItemsCollectedInCore() => rawGameState.coreRawItems;

    public List<RawWalletEntry> GetCurrencyDroppedInCore() => rawGameState.coreWallet;

    public void AddItem(RawItem convertToRawItem) => rawGameState.items.Add(convertToRawItem);

    public void ClearCoreRewards()
    {
        // The run's collected items and currency are not moved to the inventory or wallet here, so
        // a caller that wants to keep them must transfer them first.
        rawGameState.coreCurrentCampaign = null;
        // Emptied in place, so a list obtained earlier from GetCurrencyDroppedInCore or
        // GetItemsCollectedInCore becomes empty too.
        rawGameState.coreWallet.Clear();
        rawGameState.coreRawItems.Clear();
        Save();
    }

    public List<RawCampaignStat> GetCampaignStats() => rawGameState.campaignStats;

    // A copy, so later updates of the entry never change the caller's object.
    public void SetCampaignStat(RawCampaignStat stat)
    {
        // The room count is overwritten even when the new one is lower; keeping a best result is
        // up to the caller.
        var entry = rawGameState.campaignStats.Find(s => s.campaignId == stat.campaignId);
        if (entry != null)
            entry.roomsCountCompleted = stat.roomsCountCompleted;
        else
            rawGameState.campaignStats.Add(new RawCampaignStat(stat.campaignId, stat.roomsCountCompleted));
    }

    public void InitCoreCampaign(string campaignIdentifier)
    {
        // Replaces a run record that is still pending, but leaves the collected currency and items
        // alone; ClearCoreRewards empties those.
        rawGameState.coreCurrentCampaign = new RawCampaignStat(campaignIdentifier, 0);
        Save();
    }

    public void IncrementCoreRoomsCompleted()
    {
        if (rawGameState.coreCurrentCampaign == null)
            return;
        rawGameState.coreCurrentCampaign.roomsCountCompleted++;
        Save();
    }

    /// <summary>
    /// A run with no rooms cleared also gives 0; GetCoreCampaignStats tells the two apart by
    /// returning null when no run is pending.
    /// </summary>
    public int GetRoomsClearedInCore() => rawGameState.coreCurrentCampaign?.roomsCountCompleted ?? 0;

    public RawCampaignStat? GetCoreCampaignStats() => rawGameState.coreCurrentCampaign;

    public List<string> GetClaimedRewardIds() => rawGameState.claimedRewardIds;

    public void AddClaimedRewardId(string identifier) => AddOnceAndSave(rawGameState.claimedRewardIds, identifier);

    // A state read without the date answers as a new player's would: the ad revive long available.
    public DateTime GetLastCoreAdReviveTime() => rawGameState.lastCoreAdRevive ?? _clock.Now - AdReviveAvailableSince;

    public void SetLastCoreAdReviveTime(DateTime dateTime)
    {
        rawGameState.lastCoreAdRevive = dateTime;
        Save();
    }

    public bool HasAcceptedTermsOfUse() => rawGameState.hasAcceptedTermsOfUse;

    public void MarkUserAsHavingAcceptedTermsOfUse()
    {
        rawGameState.hasAcceptedTermsOfUse = true;
        Save();
    }

    public bool HasMilestone(string mileStoneIdentifier) => rawGameState.claimedMilestoneIds.Contains(mileStoneIdentifier);

    public void AwardMilestone(string mileStoneIdentifier) => AddOnceAndSave(rawGameState.claimedMilestoneIds, mileStoneIdentifier);

    public int GetGlobalRunCount() => rawGameState.globalRunCount;

    public void IncrementGlobalRunCount()
    {
        rawGameState.globalRunCount++;
        Save();
    }

    public int GetPlayerUpgradeCount() => rawGameState.playerUpgradeLevel;

    public void IncrementPlayerUpgradeLevel()
    {
        rawGameState.playerUpgradeLevel++;
        Save();
    }

    public bool IsMusicEnabled() => rawGameState.musicEnabled;

    public bool IsSfxEnabled() => rawGameState.sfxEnabled;

    public void SetMusicEnabled(bool isEnabled)
    {
        rawGameState.musicEnabled = isEnabled;
        Save();
    }

    public void SetSfxEnabled(bool isEnabled)
    {
        rawGameState.sfxEnabled = isEnabled;
        Save();
    }

    public bool IsRewardClaimed(string rewardRewardIdentifier) => rawGameState.claimedRewardIds.Contains(rewardRewardIdentifier);

    public bool IsMetaTutorialComplete(string tutorialIdentifier) => rawGameState.completedMetaTutorials.Contains(tutorialIdentifier);

    public void AddCompletedMetaTutorial(string tutorialIdentifier) =>
        AddOnceAndSave(rawGameState.completedMetaTutorials, tutorialIdentifier);

    // A state read without the date starts its period on the day it was read (see Load).
    public DateTime GetDailyQuestStartTme() => rawGameState.dailyQuestDate ?? _clock.Now.Date;

    public void SetDailyQuestStartTime(DateTime newStartDate)
    {
        rawGameState.dailyQuestDate = newStartDate;
        Save();
    }

    public void UnclaimReward(string rewardShortIdentifier)
    {
        // Remove does nothing for an absent id, and the write still follows.
        rawGameState.claimedRewardIds.Remove(rewardShortIdentifier);
        Save();
    }

    public void SetDay2GiftScheduleTime(DateTime dateTime)
    {
        // Time and flag are set together before the single write, so the stored state never holds
        // only one of them from this call.
        rawGameState.day2GiftNotificationScheduleTime = dateTime;
        rawGameState.isDay2GiftNotificationScheduled = true;
        Save();
    }

    public DateTime? GetDay2GiftScheduleTime() => rawGameState.day2GiftNotificationScheduleTime;

    public bool IsDay2GiftTimeScheduled() => rawGameState.isDay2GiftNotificationScheduled;

    /// <summary>
    /// Goes through the world look-up first, so a missing world ends the search with null before
    /// its rooms are examined.
    /// </summary>
    public RawTombstoneLevelData? GetTombstoneDataForLevelInWorld(string levelName, string worldIdentifier) =>
        GetTombstoneDataForWorld(worldIdentifier)?.levelDatas.Find(l => l.levelName == levelName);

    public RawWorldTombstoneData? GetTombstoneDataForWorld(string worldIdShortId) =>
        rawGameState.worldTombstoneData.Find(w => w.worldIdentifier == worldIdShortId);

    public void SaveTombstoneLevelData(string worldIdentifier, string levelName, RawTombstoneData rawTombstoneData)
    {
        var world = GetTombstoneDataForWorld(worldIdentifier);
        if (world == null)
        {
            // The new world record is added to the state before its room is looked up, so
            // everything attached below is already part of what Save writes.
            world = new RawWorldTombstoneData(worldIdentifier);
            rawGameState.worldTombstoneData.Add(world);
        }

        var level = world.levelDatas.Find(l => l.levelName == levelName);
        if (level == null)
        {
            level = new RawTombstoneLevelData(levelName);
            world.levelDatas.Add(level);
        }

        // Appends without replacing, so one room can gather several tombstones.
        level.tombstoneData.Add(rawTombstoneData);
        Save();
    }

    public int GetEquippedTombstoneIndex() => rawGameState.equippedTombstoneIndex;

    public void SetEquippedTombstoneIndex(int index)
    {
        rawGameState.equippedTombstoneIndex = index;
        Save();
    }

    // A state without the daily-quest date starts its period on the day it is read, kept from then on: read
    // afresh at every question, today's date would move with the clock and the daily quests would never reset.
    private RawGameState Load()
    {
        // A null from the reader leads to a new player's state. Load itself writes nothing: a new
        // state, or a date filled in below, reaches the store with the next write.
        var state = _reader.Read() ?? CreateNew();
        state.dailyQuestDate ??= _clock.Now.Date;
        return state;
    }

    private RawGameState CreateNew()
    {
        // Read once so both dates below derive from the same instant, even around midnight.
        var now = _clock.Now;
        var state = new RawGameState
        {
            selectedCharacterId = StartingCharacterId,
            equippedWeaponIndex = 0,
            lastCoreAdRevive = now - AdReviveAvailableSince,
            dailyQuestDate = now.Date,
        };
        // The hero added here has the id selected above, so the selection refers to an owned hero
        // from the start.
        state.characters.Add(new RawCharacter(StartingCharacterId, 0));
        // The equipped weapon index of 0 set above refers to this item, which relies on it being
        // the first in the list.
        state.items.Add(new RawItem(StartingItemId, StartingItemRarity, 0));
        return state;
    }

    /// <summary>
    /// Every writing change ends here. The open group is checked first, so a blocked store is only
    /// considered when the write would really happen; while blocked, the change stays in memory and
    /// no error is raised.
    /// </summary>
    private void Save()
    {
        if (writeGroupDepth > 0)
            writeHeldBack = true;
        else if (_reader.SaveBlockedReason == null)
            RawGameState.Save(_store, rawGameState);
    }

    private bool HasWalletEntry(string id) => WalletEntry(id) != null;

    private RawWalletEntry? WalletEntry(string id) => rawGameState.walletEntries.Find(e => e.id == id);

    private RawCharacter? OwnedCharacter(string shortId) => rawGameState.characters.Find(c => c.characterId == shortId);

    /// <summary>
    /// Keeps an id list free of duplicates for the claimed rewards, milestones and tutorials. The
    /// write is requested even when the id was already present.
    /// </summary>
    private void AddOnceAndSave(List<string> ids, string id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
        Save();
    }

    /// <summary>
    /// Gives the index that names the same item once the removed one is gone, or -1 if it was the
    /// removed item. An empty slot stays -1, since the caller only passes a removed index of 0 or
    /// more.
    /// </summary>
    private static int IndexAfterRemoval(int equipped, int removed) =>
        equipped == removed ? -1 : equipped > removed ? equipped - 1 : equipped;
}
