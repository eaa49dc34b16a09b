/*
 * Fixes the JSON text in which the player state is stored, since saves already written must stay
 * readable. Some tests compare output character by character, for a whole new player and for
 * nested records, and others read text back with missing, unknown or null parts. Dates have their
 * own cases, run in made-up time zones so that the results don't depend on the machine.
 */
using System.Globalization;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Game.Tests.foundation;

public class StoredGameStateJsonTests
{
    /// <summary>
    /// The added ticks are 0.8170128 seconds, which uses all seven fraction digits a stored date
    /// can have.
    /// </summary>
    private static readonly DateTime Now = new DateTime(2024, 3, 5, 17, 8, 6, DateTimeKind.Local).AddTicks(8170128);

    [Fact]
    public void A_new_player_is_stored_exactly_in_this_form()
    {
        var store = new CountingPreferenceStore();
        var playerData = new LocalPlayerData(store, new ManualClock(Now), new Log());

        // Music is already on for a new player, so this changes no value; it is called because it
        // writes the whole state.
        playerData.SetMusicEnabled(true);

        // Key names, key order and null values all count in this comparison. Two dates derive from
        // the clock: the last revive is seven days before it, 27 February, and the daily quest
        // date is midnight of the same day. Each gets its own offset, because daylight saving can
        // differ between two dates in the machine's zone.
        var expected =
            "{\"_version\":6,\"hasAcceptedTermsOfUse\":false,\"globalRunCount\":0,\"playerUpgradeLevel\":0,"
            + "\"selectedCamapaignId\":null,\"campaignStats\":[],\"selectedCharacterId\":\"Gus\","
            + "\"characters\":[{\"characterId\":\"Gus\",\"upgradeLevel\":0}],"
            + "\"equippedWeaponIndex\":0,\"equippedArmorIndex\":-1,\"equippedTrinket1Index\":-1,"
            + "\"equippedTrinket2Index\":-1,\"equippedTombstoneIndex\":-1,"
            + "\"items\":[{\"itemId\":\"w2\",\"rarityLevel\":1,\"upgradeLevel\":0}],"
            + "\"walletEntries\":[],\"claimedRewardIds\":[],\"claimedMilestoneIds\":[],\"completedMetaTutorials\":[],"
            + "\"coreWallet\":[],\"coreRawItems\":[],\"worldTombstoneData\":[],\"coreCurrentCampaign\":null,"
            + "\"lastCoreAdRevive\":{\"dateTime\":\"2024-02-27T17:08:06.8170128" + LocalOffset(Now.AddDays(-7)) + "\"},"
            + "\"musicEnabled\":true,\"sfxEnabled\":true,"
            + "\"dailyQuestDate\":{\"dateTime\":\"2024-03-05T00:00:00" + LocalOffset(Now.Date) + "\"},"
            + "\"isDay2GiftNotificationScheduled\":false,\"day2GiftNotificationScheduleTime\":null}";
        Assert.Equal(expected, store.GetString(RawGameState.GameStateV1Key));
    }

    [Fact]
    public void Nested_records_are_written_in_their_field_order()
    {
        var state = new RawGameState();
        state.walletEntries.Add(new RawWalletEntry("energy", 17, null));
        state.campaignStats.Add(new RawCampaignStat("c1", 3));
        state.worldTombstoneData.Add(new RawWorldTombstoneData("world1")
        {
            levelDatas = { new RawTombstoneLevelData("room 3") { tombstoneData = { new RawTombstoneData("stone", new RawTilePosition(4, -2, 0)) } } },
        });

        var json = RawGameState.Serialize(state);

        Assert.Contains("\"walletEntries\":[{\"id\":\"energy\",\"value\":17,\"lastRegenTickTime\":null}]", json);
        Assert.Contains("\"campaignStats\":[{\"campaignId\":\"c1\",\"roomsCountCompleted\":3}]", json);
        Assert.Contains(
            "\"worldTombstoneData\":[{\"worldIdentifier\":\"world1\",\"levelDatas\":[{\"levelName\":\"room 3\","
            + "\"tombstoneData\":[{\"tombstoneIdentifier\":\"stone\",\"tilePosition\":{\"x\":4,\"y\":-2,\"z\":0}}]}]}]",
            json);
    }

    /// <summary>
    /// Trailing zeros of the fraction are dropped, so .8170000 becomes .817 and a whole second has
    /// no fraction at all. A zero offset is written as +00:00, and -330 minutes as -05:30.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05 17:08:06.8170128", 60, "2024-03-05T17:08:06.8170128+01:00")]
    [InlineData("2024-03-05 17:08:06.8170000", 60, "2024-03-05T17:08:06.817+01:00")]
    [InlineData("2024-03-05 17:08:06.0000001", 0, "2024-03-05T17:08:06.0000001+00:00")]
    [InlineData("2024-03-05 17:08:06", -330, "2024-03-05T17:08:06-05:30")]
    [InlineData("2024-12-31 00:00:00", 345, "2024-12-31T00:00:00+05:45")]
    public void Dates_are_written_as_local_time_with_the_offset(string local, int offsetMinutes, string expected)
    {
        var zone = Zone(offsetMinutes);
        var date = DateTime.Parse(local, CultureInfo.InvariantCulture);

        var text = StoredDate.Format(date, zone);

        Assert.Equal(expected, text);
        Assert.True(StoredDate.TryParse(text, zone, out var back));
        // DateTime equality compares ticks and ignores the kind, so this checks the clock time
        // down to the last digit and nothing about the kind.
        Assert.Equal(date, back);
    }

    [Fact]
    public void A_date_read_back_is_the_same_instant_in_local_time()
    {
        var east = Zone(60);

        Assert.True(StoredDate.TryParse("2024-03-05T17:08:06.5+03:00", east, out var date));

        // 17:08:06.5 at +03:00 is 14:08:06.5 UTC, which is 15:08:06.5 in a zone one hour ahead.
        Assert.Equal(new DateTime(2024, 3, 5, 15, 8, 6, 500), date);
    }

    [Fact]
    public void Reading_keeps_new_state_values_for_missing_keys_and_ignores_unknown_ones()
    {
        // Has an older version number, one known key and one unknown key with nested content,
        // which must be skipped as a whole.
        var state = RawGameState.FromString("{\"_version\":5,\"globalRunCount\":7,\"someday\":{\"a\":[1,2]}}");

        Assert.Equal(5, state._version);
        Assert.Equal(7, state.globalRunCount);
        Assert.Equal(-1, state.equippedTombstoneIndex);
        Assert.Empty(state.worldTombstoneData);
        Assert.True(state.musicEnabled);
        // Reading leaves this null when the key is absent; the date seven days back that a new
        // player is stored with is not filled in here.
        Assert.Null(state.lastCoreAdRevive);
    }

    [Fact]
    public void A_list_stored_as_null_is_read_as_empty()
    {
        // Puts null lists at three depths: in the state, in a world and in a level. Code that
        // walks these lists can then do so without null checks.
        var state = RawGameState.FromString(
            "{\"_version\":6,\"items\":null,\"coreWallet\":null,\"worldTombstoneData\":[{\"worldIdentifier\":\"w1\",\"levelDatas\":null},"
            + "{\"worldIdentifier\":\"w2\",\"levelDatas\":[{\"levelName\":\"room 1\",\"tombstoneData\":null}]}]}");

        Assert.Empty(state.items);
        Assert.Empty(state.coreWallet);
        Assert.Empty(state.worldTombstoneData[0].levelDatas);
        Assert.Empty(state.worldTombstoneData[1].levelDatas[0].tombstoneData);
    }

    [Fact]
    public void The_clipboard_gets_the_stored_text_unchanged()
    {
        var store = new CountingPreferenceStore();
        // The uneven spaces and the unknown key would be lost if the text were parsed and written
        // again, so they reveal any such detour.
        RawGameState.Save(store, "{\"_version\":6, \"odd\" : 1}");
        string? copied = null;

        RawGameState.CopyCurrentToClipboard(store, text => copied = text);

        Assert.Equal("{\"_version\":6, \"odd\" : 1}", copied);
    }

    /// <summary>
    /// A custom TimeSpan format prints no sign, so it is added by hand: minus five and a half hours
    /// gives "-" and "05:30".
    /// </summary>
    private static string LocalOffset(DateTime local)
    {
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        return (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString("hh\\:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Creates a zone with a constant offset and no daylight saving rules, so the expected text
    /// holds for any date.
    /// </summary>
    private static TimeZoneInfo Zone(int offsetMinutes) =>
        TimeZoneInfo.CreateCustomTimeZone("test" + offsetMinutes, TimeSpan.FromMinutes(offsetMinutes), "test", "test");
}
