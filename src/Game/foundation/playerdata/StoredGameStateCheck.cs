using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// The one validation pass over a stored state right after it is read. Each field is either repaired in
/// memory (the stored text is left as it is until the game saves for its own reasons) or makes the whole
/// state unusable (kept under the backup key, then replaced by a new player):
/// <code>
/// field                                              problem                        decision
/// any object of the document                         a key appears twice            unusable (which one the player meant is unknown)
/// any list of records                                a null record                  unusable (read by <see cref="RawGameState.FromString"/>)
/// any list                                           null                           repaired: empty
/// walletEntries[].id, coreWallet[].id,               null                           unusable (the game keys by it)
///   characters[].characterId, items[].itemId,
///   coreRawItems[].itemId, campaignStats[].campaignId,
///   coreCurrentCampaign.campaignId,
///   worldTombstoneData[].worldIdentifier,
///   levelDatas[].levelName, tombstoneData[].tombstoneIdentifier
/// claimedRewardIds, claimedMilestoneIds,             a null entry                   repaired: dropped
///   completedMetaTutorials                           an id twice                    repaired: the first kept
/// characters                                         a hero twice                   repaired: the first kept
/// walletEntries, coreWallet                          a currency twice               repaired: the first kept
/// campaignStats                                      a campaign twice               repaired: the first kept
/// worldTombstoneData, levelDatas                     a world or room twice          repaired: merged into the first, in order
/// equipped*Index (all five)                          below -1 or past items' end    repaired: -1 (none)
/// globalRunCount, playerUpgradeLevel, levels,        negative                       repaired: 0
///   rarities, balances, amounts, rooms completed
/// every stored date                                  before 2000 or from 2100 on    repaired: absent (a new player's default)
/// _version above 6, unknown keys, missing keys,      -                              kept as they are
///   selected hero and campaign, unknown ids
/// </code>
/// </summary>
internal static class StoredGameStateCheck
{
    private const int MaxListedRepairs = 12;
    private static readonly DateTime EarliestDate = new(2000, 1, 1);
    private static readonly DateTime LatestDate = new(2100, 1, 1);

    /// <summary>Repairs <paramref name="state"/> in place; returns why it cannot be used, or null.</summary>
    public static string? Check(RawGameState state, List<string> repairs)
    {
        var unusable = NullId(state);
        if (unusable != null)
            return unusable;

        state.claimedRewardIds = Ids(state.claimedRewardIds, nameof(state.claimedRewardIds), repairs);
        state.claimedMilestoneIds = Ids(state.claimedMilestoneIds, nameof(state.claimedMilestoneIds), repairs);
        state.completedMetaTutorials = Ids(state.completedMetaTutorials, nameof(state.completedMetaTutorials), repairs);
        state.characters = FirstOf(state.characters, c => c.characterId, "characters", "hero", repairs);
        state.walletEntries = FirstOf(state.walletEntries, e => e.id, "walletEntries", "currency", repairs);
        state.coreWallet = FirstOf(state.coreWallet, e => e.id, "coreWallet", "currency", repairs);
        state.campaignStats = FirstOf(state.campaignStats, s => s.campaignId, "campaignStats", "campaign", repairs);
        state.worldTombstoneData = MergeWorlds(state.worldTombstoneData, repairs);

        state.equippedWeaponIndex = Index(state.equippedWeaponIndex, state, nameof(state.equippedWeaponIndex), repairs);
        state.equippedArmorIndex = Index(state.equippedArmorIndex, state, nameof(state.equippedArmorIndex), repairs);
        state.equippedTrinket1Index = Index(state.equippedTrinket1Index, state, nameof(state.equippedTrinket1Index), repairs);
        state.equippedTrinket2Index = Index(state.equippedTrinket2Index, state, nameof(state.equippedTrinket2Index), repairs);
        state.equippedTombstoneIndex = Index(state.equippedTombstoneIndex, state, nameof(state.equippedTombstoneIndex), repairs);

        state.globalRunCount = NotNegative(state.globalRunCount, nameof(state.globalRunCount), repairs);
        state.playerUpgradeLevel = NotNegative(state.playerUpgradeLevel, nameof(state.playerUpgradeLevel), repairs);
        foreach (var c in state.characters)
            c.upgradeLevel = NotNegative(c.upgradeLevel, $"upgradeLevel of hero \"{c.characterId}\"", repairs);
        foreach (var (items, key) in new[] { (state.items, "items"), (state.coreRawItems, "coreRawItems") })
        {
            for (var i = 0; i < items.Count; i++)
            {
                items[i].rarityLevel = NotNegative(items[i].rarityLevel, $"{key}[{i}].rarityLevel", repairs);
                items[i].upgradeLevel = NotNegative(items[i].upgradeLevel, $"{key}[{i}].upgradeLevel", repairs);
            }
        }

        foreach (var (entries, key) in new[] { (state.walletEntries, "walletEntries"), (state.coreWallet, "coreWallet") })
        {
            foreach (var e in entries)
            {
                e.value = NotNegative(e.value, $"{key} \"{e.id}\" value", repairs);
                e.lastRegenTickTime = Date(e.lastRegenTickTime, $"{key} \"{e.id}\" lastRegenTickTime", repairs);
            }
        }

        foreach (var s in state.campaignStats)
            s.roomsCountCompleted = NotNegative(s.roomsCountCompleted, $"campaignStats \"{s.campaignId}\" roomsCountCompleted", repairs);
        if (state.coreCurrentCampaign is { } pending)
            pending.roomsCountCompleted = NotNegative(pending.roomsCountCompleted, "coreCurrentCampaign.roomsCountCompleted", repairs);

        state.lastCoreAdRevive = Date(state.lastCoreAdRevive, nameof(state.lastCoreAdRevive), repairs);
        state.dailyQuestDate = Date(state.dailyQuestDate, nameof(state.dailyQuestDate), repairs);
        state.day2GiftNotificationScheduleTime = Date(state.day2GiftNotificationScheduleTime, nameof(state.day2GiftNotificationScheduleTime), repairs);
        return null;
    }

    /// <summary>One line for the log: the repairs, the first few in full.</summary>
    public static string Describe(List<string> repairs)
    {
        var listed = string.Join("; ", repairs.Take(MaxListedRepairs));
        return repairs.Count <= MaxListedRepairs ? listed : $"{listed}; and {repairs.Count - MaxListedRepairs} more";
    }

    private static string? NullId(RawGameState s)
    {
        string? At<T>(List<T> list, Func<T, string?> id, string key, string idKey)
        {
            var i = list.FindIndex(r => id(r) is null);
            return i < 0 ? null : $"{key}[{i}].{idKey} is null";
        }

        var problem = At(s.walletEntries, e => e.id, "walletEntries", "id")
            ?? At(s.coreWallet, e => e.id, "coreWallet", "id")
            ?? At(s.characters, c => c.characterId, "characters", "characterId")
            ?? At(s.items, i => i.itemId, "items", "itemId")
            ?? At(s.coreRawItems, i => i.itemId, "coreRawItems", "itemId")
            ?? At(s.campaignStats, c => c.campaignId, "campaignStats", "campaignId")
            ?? At(s.worldTombstoneData, w => w.worldIdentifier, "worldTombstoneData", "worldIdentifier");
        if (problem == null && s.coreCurrentCampaign is { campaignId: null })
            problem = "coreCurrentCampaign.campaignId is null";
        for (var w = 0; problem == null && w < s.worldTombstoneData.Count; w++)
        {
            var world = s.worldTombstoneData[w];
            problem = At(world.levelDatas, l => l.levelName, $"worldTombstoneData[{w}].levelDatas", "levelName");
            for (var l = 0; problem == null && l < world.levelDatas.Count; l++)
                problem = At(world.levelDatas[l].tombstoneData, t => t.tombstoneIdentifier, $"worldTombstoneData[{w}].levelDatas[{l}].tombstoneData", "tombstoneIdentifier");
        }

        return problem == null ? null : $"unusable: {problem}, and the game looks records up by it";
    }

    private static List<string> Ids(List<string> ids, string key, List<string> repairs)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<string>(ids.Count);
        foreach (var id in ids)
        {
            if (id is null)
                repairs.Add($"{key} held null: dropped");
            else if (!seen.Add(id))
                repairs.Add($"{key} held \"{id}\" twice: kept once");
            else
                kept.Add(id);
        }

        return kept.Count == ids.Count ? ids : kept;
    }

    private static List<T> FirstOf<T>(List<T> records, Func<T, string> id, string key, string what, List<string> repairs)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = records.Where(r => seen.Add(id(r))).ToList();
        foreach (var twice in records.Except(kept))
            repairs.Add($"{key} held the {what} \"{id(twice)}\" again: the first entry is kept");
        return kept.Count == records.Count ? records : kept;
    }

    private static List<RawWorldTombstoneData> MergeWorlds(List<RawWorldTombstoneData> worlds, List<string> repairs)
    {
        var merged = new List<RawWorldTombstoneData>();
        foreach (var world in worlds)
        {
            var first = merged.Find(w => w.worldIdentifier == world.worldIdentifier);
            if (first == null)
            {
                merged.Add(first = new RawWorldTombstoneData(world.worldIdentifier));
            }
            else
            {
                repairs.Add($"worldTombstoneData held the world \"{world.worldIdentifier}\" again: merged into the first");
            }

            foreach (var level in world.levelDatas)
            {
                var room = first.levelDatas.Find(l => l.levelName == level.levelName);
                if (room == null)
                {
                    first.levelDatas.Add(level);
                    continue;
                }

                repairs.Add($"world \"{world.worldIdentifier}\" held the room \"{level.levelName}\" again: merged into the first");
                room.tombstoneData.AddRange(level.tombstoneData);
            }
        }

        return merged;
    }

    private static int Index(int index, RawGameState state, string key, List<string> repairs)
    {
        if (index >= -1 && index < state.items.Count)
            return index;
        repairs.Add($"{key} {index} names no item of {state.items.Count}: reads as -1 (none)");
        return -1;
    }

    private static int NotNegative(int value, string key, List<string> repairs)
    {
        if (value >= 0)
            return value;
        repairs.Add($"{key} {value} is negative: reads as 0");
        return 0;
    }

    private static DateTime? Date(DateTime? date, string key, List<string> repairs)
    {
        if (date is not { } d || (d >= EarliestDate && d < LatestDate))
            return date;
        repairs.Add($"{key} {d:yyyy-MM-dd} is outside the game's years: reads as absent");
        return null;
    }
}
