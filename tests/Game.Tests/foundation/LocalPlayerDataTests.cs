/*
 * Checks the player state that LocalPlayerData holds in memory and writes as JSON text to a
 * preference store. xUnit builds a new instance of the class for each test, so store and clock
 * start afresh. Tests change the state through a player from NewPlayer, then read it back from its
 * getters, from the stored text, or from a second LocalPlayerData over the same store. The clock
 * moves only when told to, so dates can be compared exactly.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Game.Tests.foundation;

public class LocalPlayerDataTests
{
    private readonly CountingPreferenceStore store = new();
    /// <summary>
    /// The milliseconds are not zero, so a date that loses its fraction of a second on the way
    /// through the store is noticed.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2024, 3, 5, 17, 8, 6, 817));

    /// <summary>
    /// In the first row the weapon itself is removed and its slot becomes -1. Indices above 2 move
    /// down by one (4 to 3, 3 to 2), while 1 and the empty slot's -1 stay.
    /// </summary>
    [Theory]
    // removed, (weapon, armor, gadget 1, gadget 2, tombstone) before -> after
    [InlineData(2, new[] { 2, 4, 1, -1, 3 }, new[] { -1, 3, 1, -1, 2 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4 }, new[] { -1, 0, 1, 2, 3 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 4 }, new[] { 0, 1, 2, 3, -1 })]
    public void Removing_an_item_keeps_every_equipped_index_on_the_same_item(int removed, int[] before, int[] after)
    {
        var playerData = NewPlayer();
        // Replaces the starting inventory, so that item "i2" really sits at index 2.
        playerData.SetInventoryItems(Enumerable.Range(0, 5).Select(i => new RawItem("i" + i, 1, 0)).ToList());
        Equip(playerData, before);

        playerData.RemoveItemAtIndex(removed);

        Assert.Equal(after, Equipped(playerData));
        Assert.Equal(4, playerData.GetInventoryItems().Count);
        Assert.DoesNotContain(playerData.GetInventoryItems(), item => item.itemId == "i" + removed);
    }

    /// <summary>
    /// A new player owns one item, so 1 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Replacing_an_item_outside_the_inventory_throws(int index)
    {
        var playerData = NewPlayer();

        Assert.Throws<ArgumentOutOfRangeException>(() => playerData.SetItemAtIndex(index, new RawItem("a1", 1, 0)));
    }

    [Fact]
    public void Currency_collected_twice_in_a_run_sums_into_one_entry_without_touching_the_callers_entries()
    {
        var playerData = NewPlayer();
        var first = new RawWalletEntry("coins", 5, null);

        playerData.CollectCoreCurrencyValue(first);
        playerData.CollectCoreCurrencyValue(new RawWalletEntry("coins", 7, null));
        playerData.CollectCoreCurrencyValue(new RawWalletEntry("gems", 1, null));

        Assert.Equal(["coins:12", "gems:1"], playerData.GetCurrencyDroppedInCore().Select(e => $"{e.id}:{e.value}"));
        // The sum of 12 must be kept in an entry of the player's own; adding to the caller's
        // object would have changed this 5.
        Assert.Equal(5, first.value);
    }

    [Fact]
    public void A_run_record_counts_rooms_until_the_rewards_are_cleared()
    {
        var playerData = NewPlayer();
        // No run has begun, so there is no record to count in and the call has no effect.
        playerData.IncrementCoreRoomsCompleted();
        Assert.Equal(0, playerData.GetRoomsClearedInCore());

        playerData.InitCoreCampaign("c1");
        playerData.IncrementCoreRoomsCompleted();
        playerData.IncrementCoreRoomsCompleted();
        playerData.CollectCoreItem(new RawItem("a1", 1, 0));
        Assert.Equal(2, playerData.GetRoomsClearedInCore());
        Assert.Equal("c1", playerData.GetCoreCampaignStats()?.campaignId);

        playerData.ClearCoreRewards();

        Assert.Null(playerData.GetCoreCampaignStats());
        Assert.Equal(0, playerData.GetRoomsClearedInCore());
        Assert.Empty(playerData.GetItemsCollectedInCore());
        // The cleared record has to reach the store as well, or a restart would bring the old run
        // back.
        Assert.Contains("\"coreCurrentCampaign\":null", store.GetString(RawGameState.GameStateV1Key));
    }

    [Theory]
    [InlineData("AwardMilestone")]
    [InlineData("AddClaimedRewardId")]
    [InlineData("AddCompletedMetaTutorial")]
    public void An_id_added_twice_is_stored_once(string operation)
    {
        var playerData = NewPlayer();
        // The last arm covers AddCompletedMetaTutorial; the switch further down must map the
        // operations in the same way.
        Action<string> add = operation switch
        {
            "AwardMilestone" => playerData.AwardMilestone,
            "AddClaimedRewardId" => playerData.AddClaimedRewardId,
            _ => playerData.AddCompletedMetaTutorial,
        };

        add("x1");
        add("x2");
        // The repeat comes after another id, so comparing with the latest entry alone would not
        // catch it.
        add("x1");

        // Parses the stored text instead of asking the player, which shows that the ids were also
        // written.
        var stored = RawGameState.FromString(store.GetString(RawGameState.GameStateV1Key));
        var ids = operation switch
        {
            "AwardMilestone" => stored.claimedMilestoneIds,
            "AddClaimedRewardId" => stored.claimedRewardIds,
            _ => stored.completedMetaTutorials,
        };
        Assert.Equal(["x1", "x2"], ids);
    }

    [Fact]
    public void Unclaiming_a_reward_removes_its_first_occurrence_only()
    {
        var playerData = NewPlayer();
        // Changes the list behind the getter directly, because AddClaimedRewardId would refuse the
        // second "r1".
        playerData.GetClaimedRewardIds().AddRange(["r1", "r2", "r1"]);

        playerData.UnclaimReward("r1");

        Assert.Equal(["r2", "r1"], playerData.GetClaimedRewardIds());
        // One "r1" is left, so the reward still counts as claimed.
        Assert.True(playerData.IsRewardClaimed("r1"));
    }

    [Fact]
    public void Tombstones_of_one_room_share_one_record_in_placing_order()
    {
        var playerData = NewPlayer();

        playerData.SaveTombstoneLevelData("world1", "room 3", new RawTombstoneData("a", new RawTilePosition(1, 2, 0)));
        // Placed between the two stones of room 3, so that the shared record must be found by name
        // and not by being the latest.
        playerData.SaveTombstoneLevelData("world1", "room 4", new RawTombstoneData("b", default));
        playerData.SaveTombstoneLevelData("world1", "room 3", new RawTombstoneData("c", new RawTilePosition(5, 6, 0)));

        // The room comes before the world here, the reverse of SaveTombstoneLevelData. Both are
        // strings, so the compiler will not notice a swap.
        var room = playerData.GetTombstoneDataForLevelInWorld("room 3", "world1");
        Assert.NotNull(room);
        Assert.Equal(["a", "c"], room.tombstoneData.Select(t => t.tombstoneIdentifier));
        // Three stones, but two records: one for each room.
        Assert.Equal(2, playerData.GetTombstoneDataForWorld("world1")?.levelDatas.Count);
        Assert.Null(playerData.GetTombstoneDataForLevelInWorld("room 3", "world2"));
        Assert.Null(playerData.GetTombstoneDataForLevelInWorld("room 9", "world1"));
    }

    [Fact]
    public void Campaign_stats_update_the_entry_of_the_same_campaign()
    {
        var playerData = NewPlayer();
        var stat = new RawCampaignStat("c1", 2);

        playerData.SetCampaignStat(stat);
        playerData.SetCampaignStat(new RawCampaignStat("c1", 5));

        Assert.Equal(5, Assert.Single(playerData.GetCampaignStats()).roomsCountCompleted);
        // The update to 5 must not reach the caller's object, so the player keeps an entry of its
        // own.
        Assert.Equal(2, stat.roomsCountCompleted);
    }

    [Fact]
    public void Wallet_setup_adds_entries_for_new_currencies_and_keeps_existing_balances()
    {
        var coins = new CurrencyId { shortId = "coins" };
        var gems = new CurrencyId { shortId = "gems" };
        var playerData = NewPlayer();
        playerData.SetupWallet(new CurrencyConfigCollection { currencyConfigs = [new CurrencyConfig { currencyId = coins, startValue = 100 }] });
        playerData.SetAccountBalance(new CurrencyValue(40, coins));
        // Separates the two setups by an hour, so an entry added in the second must carry the
        // later time.
        clock.Advance(TimeSpan.FromHours(1));

        playerData.SetupWallet(new CurrencyConfigCollection
        {
            currencyConfigs = [new CurrencyConfig { currencyId = coins, startValue = 100 }, new CurrencyConfig { currencyId = gems, startValue = 3 }],
        });

        // The balance stays at 40; the start value of 100 applies only when an entry is created.
        Assert.Equal(40, playerData.GetAccountBalance("coins"));
        Assert.Equal(3, playerData.GetAccountBalance("gems"));
        Assert.Equal(clock.Now, playerData.GetLastCurrencyRegenTime(gems));
        // "energy" was never set up: its balance reads as 0 and its regeneration time as now,
        // without an exception.
        Assert.Equal(0, playerData.GetAccountBalance("energy"));
        Assert.Equal(clock.Now, playerData.GetLastCurrencyRegenTime(new CurrencyId { shortId = "energy" }));
    }

    [Fact]
    public void A_state_survives_a_reload_from_the_same_store()
    {
        var playerData = NewPlayer();
        var coins = new CurrencyId { shortId = "coins" };
        playerData.SetupWallet(new CurrencyConfigCollection { currencyConfigs = [new CurrencyConfig { currencyId = coins, startValue = 100 }] });
        playerData.AddItem(new RawItem("a1", 2, 3));
        playerData.AddOwnedCharacter("Ann");
        playerData.SetSelectedCampaignIdentifier("c1");
        playerData.AwardMilestone("m1");
        // The extra 1234 ticks are about 0.12 ms, so the stored form must keep dates to the tick,
        // not just to the millisecond.
        playerData.SetDay2GiftScheduleTime(clock.Now.AddDays(1).AddTicks(1234));
        playerData.SaveTombstoneLevelData("world1", "room 3", new RawTombstoneData("a", new RawTilePosition(1, 2, 0)));
        var stored = store.GetString(RawGameState.GameStateV1Key);

        // Plays a restart: nothing is shared with the first player except the store and the clock.
        var reloaded = new LocalPlayerData(store, clock, new Log());

        // "w2" here and "Gus" below are what a new player starts with; the test added only the
        // second of each.
        Assert.Equal(["w2", "a1"], reloaded.GetInventoryItems().Select(i => i.itemId));
        Assert.Equal(["Gus", "Ann"], reloaded.GetOwnedCharacters().Select(c => c.characterId));
        Assert.Equal("c1", reloaded.GetSelectedCampaignIdentifier());
        Assert.True(reloaded.HasMilestone("m1"));
        Assert.Equal(100, reloaded.GetAccountBalance("coins"));
        Assert.Equal(clock.Now, reloaded.GetLastCurrencyRegenTime(coins));
        Assert.Equal(clock.Now.AddDays(1).AddTicks(1234), reloaded.GetDay2GiftScheduleTime());
        // Checked separately because DateTime equality compares ticks and ignores the kind.
        Assert.Equal(DateTimeKind.Local, reloaded.GetDay2GiftScheduleTime()!.Value.Kind);
        Assert.Equal(clock.Now.AddDays(-7), reloaded.GetLastCoreAdReviveTime());
        Assert.Equal(clock.Now.Date, reloaded.GetDailyQuestStartTme());
        // Sets the value it already has, only to make the reloaded state write itself. Identical
        // text then proves that loading lost nothing.
        reloaded.SetSelectedCampaignIdentifier("c1");
        Assert.Equal(stored, store.GetString(RawGameState.GameStateV1Key));
    }

    [Fact]
    public void Reload_drops_changes_that_were_not_written()
    {
        var playerData = NewPlayer();
        playerData.MarkUserAsHavingAcceptedTermsOfUse();
        // AddItem changes the state in memory without writing it. In the reload test above, the
        // item reaches the store only through a later call that writes.
        playerData.AddItem(new RawItem("a1", 1, 0));

        playerData.Reload();

        Assert.True(playerData.HasAcceptedTermsOfUse());
        // Only the starting item is left.
        Assert.Single(playerData.GetInventoryItems());
    }

    [Fact]
    public void A_state_stored_without_dates_answers_with_a_new_players_dates()
    {
        // Must be stored before the player is created, since the constructor loads the state.
        store.SetString(RawGameState.GameStateV1Key, "{\"_version\":5}");

        var playerData = new LocalPlayerData(store, clock, new Log());

        // Missing dates are filled in by fallback: the last revive counts as a week ago and the
        // daily quests as begun at midnight today. The gift has no such fallback and stays
        // unscheduled.
        Assert.Equal(clock.Now.AddDays(-7), playerData.GetLastCoreAdReviveTime());
        Assert.Equal(clock.Now.Date, playerData.GetDailyQuestStartTme());
        Assert.Null(playerData.GetDay2GiftScheduleTime());
        Assert.False(playerData.IsDay2GiftTimeScheduled());
    }

    /// <summary>
    /// Uses the test's shared store, so a player created after another one starts from what that
    /// one wrote.
    /// </summary>
    private LocalPlayerData NewPlayer() => new(store, clock, new Log());

    /// <summary>
    /// The array order is weapon, armor, trinket 1, trinket 2, tombstone, with -1 for an empty
    /// slot. Equipped reads in the same order, and the two must change together.
    /// </summary>
    private static void Equip(IPlayerDataService playerData, int[] slots)
    {
        playerData.SetEquippedWeaponIndex(slots[0]);
        playerData.SetEquippedArmorIndex(slots[1]);
        playerData.SetEquippedTrinket1Index(slots[2]);
        playerData.SetEquippedTrinket2Index(slots[3]);
        playerData.SetEquippedTombstoneIndex(slots[4]);
    }

    private static int[] Equipped(IPlayerDataService playerData) =>
    [
        playerData.GetEquippedWeaponIndex(),
        playerData.GetEquippedArmorIndex(),
        playerData.GetEquippedTrinket1Index(),
        playerData.GetEquippedTrinket2Index(),
        playerData.GetEquippedTombstoneIndex(),
    ];
}
