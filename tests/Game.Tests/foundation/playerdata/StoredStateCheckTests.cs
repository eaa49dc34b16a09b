/*
 * Builds the player data directly over a memory store holding a chosen state text, and checks what
 * reading it does. A value that can be mended is corrected in memory with one warning, while the
 * stored text stays as it was. A state with a null id or a repeated key is copied to the backup
 * key and a new state takes its place. If that copy cannot be saved, the old text stays and later
 * changes live in memory only.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;

namespace Game.Tests.foundation.playerdata;

/// <summary>The validation pass right after reading: repaired in memory with a warning, or unusable and kept.</summary>
public sealed class StoredStateCheckTests
{
    /// <summary>
    /// Shared by the tests to store the text and to look for its copy: an unusable state ends up
    /// under the second key, a repaired one does not.
    /// </summary>
    private const string Key = RawGameState.GameStateV1Key;
    private const string BackupKey = Key + ".backup";
    /// <summary>
    /// Two items, so the valid indexes are 0 for "w2" and 1 for "a1". It is a constant because an
    /// InlineData argument below is built from it.
    /// </summary>
    private const string Items = "\"items\":[{\"itemId\":\"w2\",\"rarityLevel\":1,\"upgradeLevel\":0},{\"itemId\":\"a1\",\"rarityLevel\":0,\"upgradeLevel\":2}]";

    private readonly MemoryPreferenceStore store = new();
    private readonly Log log = new();

    /// <summary>
    /// Saves the text before building the player data, so that it counts as already stored when the
    /// constructor reads it. The fixed clock, noon on 5 March 2024, is what the expected dates in
    /// the table are worked out from.
    /// </summary>
    private LocalPlayerData Launch(string stored)
    {
        store.SetString(Key, stored);
        store.Save();
        return new LocalPlayerData(store, new ManualClock(new DateTime(2024, 3, 5, 12, 0, 0)), log);
    }

    private static string State(string fields) => "{\"_version\":6," + fields + "}";

    /// <summary>
    /// Each row gives a description, the stored text, a read through the public getters and the
    /// value expected after repair. For the duplicate wallet entry the read is balance times ten
    /// plus the number of dropped currencies: keeping the first entry gives 5 * 10 + 0 = 50, while
    /// keeping the last would give 90. The far past date is expected at exactly seven days before
    /// the clock, and the far future one at midnight of the clock's day. Duplicate tombstone rooms
    /// are merged, so both "t1" and "t2" remain.
    /// </summary>
    public static TheoryData<string, string, Func<LocalPlayerData, object?>, object?> Repairs => new()
    {
        { "an equipped index past the end", State(Items + ",\"equippedWeaponIndex\":7"), p => p.GetEquippedWeaponIndex(), -1 },
        { "an equipped index below -1", State(Items + ",\"equippedArmorIndex\":-5"), p => p.GetEquippedArmorIndex(), -1 },
        { "a null items list with an index", State("\"items\":null,\"equippedWeaponIndex\":0"), p => p.GetEquippedWeaponIndex(), -1 },
        { "a negative run count", State("\"globalRunCount\":-3"), p => p.GetGlobalRunCount(), 0 },
        { "a negative upgrade count", State("\"playerUpgradeLevel\":-1"), p => p.GetPlayerUpgradeCount(), 0 },
        { "a negative balance", State("\"walletEntries\":[{\"id\":\"coins\",\"value\":-40}]"), p => p.GetAccountBalance("coins"), 0 },
        { "a duplicate wallet entry", State("\"walletEntries\":[{\"id\":\"coins\",\"value\":5},{\"id\":\"coins\",\"value\":9}]"), p => p.GetAccountBalance("coins") * 10 + p.GetCurrencyDroppedInCore().Count, 50 },
        { "a duplicate hero", State("\"characters\":[{\"characterId\":\"Gus\",\"upgradeLevel\":2},{\"characterId\":\"Gus\",\"upgradeLevel\":0}]"), p => string.Join(",", p.GetOwnedCharacters().Select(c => c.upgradeLevel)), "2" },
        { "a negative hero level", State("\"characters\":[{\"characterId\":\"Gus\",\"upgradeLevel\":-2}]"), p => p.GetOwnedCharacters()[0].upgradeLevel, 0 },
        { "a negative item rarity", State("\"items\":[{\"itemId\":\"w2\",\"rarityLevel\":-1}]"), p => p.GetInventoryItems()[0].rarityLevel, 0 },
        { "negative rooms", State("\"campaignStats\":[{\"campaignId\":\"c1\",\"roomsCountCompleted\":-4}]"), p => p.GetCampaignStats()[0].roomsCountCompleted, 0 },
        { "a duplicate campaign", State("\"campaignStats\":[{\"campaignId\":\"c1\",\"roomsCountCompleted\":4},{\"campaignId\":\"c1\",\"roomsCountCompleted\":1}]"), p => p.GetCampaignStats().Single().roomsCountCompleted, 4 },
        { "a null entry of an id list", State("\"claimedRewardIds\":[\"r1\",null,\"r2\"]"), p => string.Join(",", p.GetClaimedRewardIds()), "r1,r2" },
        { "an id twice", State("\"claimedMilestoneIds\":[\"m1\",\"m1\"]"), p => p.HasMilestone("m1") && !p.IsRewardClaimed("m1"), true },
        { "a date far in the past", State("\"lastCoreAdRevive\":{\"dateTime\":\"0001-01-02T00:00:00+00:00\"}"), p => p.GetLastCoreAdReviveTime() == new DateTime(2024, 2, 27, 12, 0, 0), true },
        { "a date far ahead", State("\"dailyQuestDate\":{\"dateTime\":\"9000-01-01T00:00:00+00:00\"}"), p => p.GetDailyQuestStartTme(), new DateTime(2024, 3, 5) },
        { "a duplicate tombstone world and room", State("\"worldTombstoneData\":[{\"worldIdentifier\":\"w1\",\"levelDatas\":[{\"levelName\":\"r\",\"tombstoneData\":[{\"tombstoneIdentifier\":\"t1\"}]}]},"
            + "{\"worldIdentifier\":\"w1\",\"levelDatas\":[{\"levelName\":\"r\",\"tombstoneData\":[{\"tombstoneIdentifier\":\"t2\"}]}]}]"),
            p => string.Join(",", p.GetTombstoneDataForLevelInWorld("r", "w1")!.tombstoneData.Select(t => t.tombstoneIdentifier)), "t1,t2" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void A_broken_value_is_repaired_in_memory_with_a_warning_and_the_stored_text_is_left_alone(
        string situation, string stored, Func<LocalPlayerData, object?> read, object? expected)
    {
        var playerData = Launch(stored);

        // Both sides are boxed, so the expected value must have the same type as the getter
        // returns: an int 0 does not equal a long 0.
        Assert.True(Equals(expected, read(playerData)), $"{situation}: read {read(playerData)}");
        // The launch may log one line in total, so all repairs of a row have to be reported
        // together.
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("repaired", warning.Text);
        // Launching alone must not write the repaired state back, and no backup is made because
        // the state was still used.
        Assert.Equal(stored, store.GetString(Key));
        Assert.False(store.HasKey(BackupKey));
    }

    /// <summary>
    /// The two rows that begin with a version repeat a top-level key: the run count in one, the
    /// items list in the other.
    /// </summary>
    [Theory]
    [InlineData("{\"walletEntries\":[{\"id\":null,\"value\":3}]}")]
    [InlineData("{\"coreWallet\":[{\"id\":null,\"value\":3}]}")]
    [InlineData("{\"characters\":[{\"characterId\":null}]}")]
    [InlineData("{\"items\":[{\"itemId\":null}]}")]
    [InlineData("{\"coreRawItems\":[{\"itemId\":null}]}")]
    [InlineData("{\"campaignStats\":[{\"campaignId\":null}]}")]
    [InlineData("{\"coreCurrentCampaign\":{\"campaignId\":null}}")]
    [InlineData("{\"worldTombstoneData\":[{\"worldIdentifier\":null}]}")]
    [InlineData("{\"worldTombstoneData\":[{\"worldIdentifier\":\"w\",\"levelDatas\":[{\"levelName\":null}]}]}")]
    [InlineData("{\"worldTombstoneData\":[{\"worldIdentifier\":\"w\",\"levelDatas\":[{\"levelName\":\"r\",\"tombstoneData\":[{\"tombstoneIdentifier\":null}]}]}]}")]
    [InlineData("{\"_version\":6,\"globalRunCount\":1,\"globalRunCount\":2}")]
    [InlineData("{\"_version\":6," + Items + ",\"equippedTrinket1Index\":1,\"items\":[]}")]
    public void A_null_id_or_a_key_twice_makes_the_state_unusable_kept_and_replaced(string fields)
    {
        // Puts the current version in front of rows that lack one by dropping their opening brace:
        // {"items":... becomes {"_version":6,"items":... . Without it the state could be refused
        // for its version instead of the fault under test.
        var stored = fields.StartsWith("{\"_version\"", StringComparison.Ordinal) ? fields : "{\"_version\":6," + fields[1..];

        var playerData = Launch(stored);

        // The copy has to be saved already when the constructor returns, before any change to the
        // new state.
        Assert.Equal(stored, store.Saved[BackupKey]);
        Assert.Equal("Gus", playerData.GetSelectedCharacterIdentifier());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(BackupKey));
        playerData.IncrementGlobalRunCount();
        // The new state counts from zero, so one increment gives 1. Had the row with run counts 1
        // and 2 been used, the result would be 2 or 3.
        Assert.Equal(1, RawGameState.FromString(store.Saved[Key]).globalRunCount);
    }

    [Fact]
    public void When_the_backup_cannot_be_written_the_old_state_is_never_replaced_in_this_launch()
    {
        const string stored = "{\"_version\":6,\"globalRunCount\":41,\"items\":[null]}";
        store.SetString(Key, stored);
        store.Save();
        // Only the backup key fails, so nothing but the player data itself keeps the main key from
        // being overwritten.
        store.SaveProblemFor = key => key == BackupKey ? "No space left on device" : null;

        var playerData = new LocalPlayerData(store, new ManualClock(new DateTime(2024, 3, 5)), log);
        // Two separate changes, because each could trigger a save that replaces the old state.
        playerData.IncrementGlobalRunCount();
        playerData.MarkUserAsHavingAcceptedTermsOfUse();

        Assert.Equal(stored, store.Saved[Key]);
        Assert.False(store.Saved.ContainsKey(BackupKey));
        // Play goes on from a new state in memory: the count is 1, not the 42 that the stored 41
        // would have led to.
        Assert.Equal(1, playerData.GetGlobalRunCount());
        Assert.Contains("No space left on device", playerData.SaveBlockedReason);
        // One error for the whole launch, although two changes follow the failed backup.
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("No space left on device", error.Text);
        // The log must not claim that a copy exists when its save failed.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("was kept under"));
    }
}
