/*
 * Drives the daily quest manager from outside: actions are fired as signals on the meta scene's
 * bus, days pass by setting the harness's clock and stepping a frame, and results are read back
 * from the manager, the wallet, the stored state and the signals taken. The constructor launches
 * the scene and then subscribes `resets`, and xunit builds a new instance for each test case, so
 * no state carries over. A test that launches again has to call `Listen` again before it counts
 * resets. Setting the clock alone changes nothing here, since a reset is looked for after a
 * `Step`.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.DailyQuests;
using Signal;

namespace Game.Tests.meta.dailyquests;

/// <summary>The daily quests in a launched meta scene, on the harness's clock (14 March, 09:30 local).</summary>
public sealed class DailyQuestTests : IDisposable
{
    /// <summary>
    /// Midnight of the day the harness's clock starts on, so `Today.AddDays(1)` is the first
    /// deadline.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 14);

    private readonly MetaScene meta = new();
    /// <summary>
    /// Filled by the handler from `Listen`, one entry per reset signal; a test counts resets by its
    /// length.
    /// </summary>
    private readonly List<DailyQuestDeadlineReached> resets = new();

    // A returning player's launch: the meta scene stays up while frames run.
    public DailyQuestTests()
    {
        meta.LaunchThroughBoot();
        Listen();
    }

    public void Dispose() => meta.Dispose();

    /// <summary>
    /// Asked of `meta` on each use instead of being kept, so that a test which launches again talks
    /// to the manager of the new launch.
    /// </summary>
    private DailyQuestManager Quests => meta.DailyQuests();

    private _Wickerby.Data.Id.CurrencyId Token => Quests.TokenId;

    /// <summary>
    /// Pairs a signal name, which must be a case of `Fire`, with the wallet entry id of the counter
    /// it raises.
    /// </summary>
    public static TheoryData<string, string> CountedSignals => new()
    {
        { "ItemUpgraded", "dq_upgrade_item_count" },
        { "ItemRarityUpgraded", "dq_items_fused" },
        { "CharacterUpgraded", "dq_upgrade_character_count" },
        { "PlayerUpgraded", "dq_upgrade_player_count" },
        { "PlayCampaign", "dq_campaigns_played" },
        { "WatchedAdForEnergy", "dq_watch_ad_for_energy_count" },
    };

    [Theory]
    [MemberData(nameof(CountedSignals))]
    public void Each_meta_action_raises_its_own_counter_by_one_and_says_so(string signal, string counter)
    {
        // Fired twice so that a counter set to 1 differs from one raised by 1: the expected values
        // are 1 and then 2.
        Fire(signal);
        Fire(signal);

        Assert.Equal(["CurrencyChanged " + counter + " 1", "CurrencyChanged " + counter + " 2"], meta.TakeSignals().Where(s => s.StartsWith("CurrencyChanged", StringComparison.Ordinal)));
        // `ToDictionary` throws on a repeated key, so this also fails if a counter has two wallet
        // entries.
        var all = meta.Stored.walletEntries.Where(e => e.id.StartsWith("dq_", StringComparison.Ordinal)).ToDictionary(e => e.id, e => e.value);
        Assert.Equal(2, all[counter]);
        // The other counters must stay at 0, which catches a signal wired to two counters.
        Assert.All(all.Where(kv => kv.Key != counter), kv => Assert.Equal(0, kv.Value));
    }

    [Fact]
    public void A_quest_is_claimable_at_its_target_until_claimed_and_its_tokens_open_the_road()
    {
        var quest = meta.Quest("upgrade-item");
        // Pins the target the steps below rely on: two upgrades fall short, the third reaches it.
        Assert.Equal(3, quest.greaterOrEqualValue);
        Fire("ItemUpgraded");
        Fire("ItemUpgraded");
        Assert.False(Quests.IsTaskClaimable(quest));
        Assert.Equal(0, Quests.CountNumberOfTotalRewardsClaimable());

        Fire("ItemUpgraded");
        Assert.True(Quests.IsTaskClaimable(quest));
        Assert.Equal(1, Quests.CountClaimableTasks());

        // The quest holds only a reward id; this lookup turns it into the reward that
        // `ClaimReward` takes, and gives null for an id it doesn't know.
        var reward = Quests.GetDailyQuestTokenReward(quest.rewardId)!;
        Quests.ClaimReward(reward);
        Assert.True(Quests.IsRewardClaimed(quest.rewardId));
        // Three upgrades are still counted, so it is the claim that ends claimability, not the
        // counter.
        Assert.False(Quests.IsTaskClaimable(quest));
        Assert.Equal(20, Quests.GetTokensCollected());
        Assert.Equal(0, Quests.CountClaimableTasks());

        // 20 tokens reach no step of 30; a second quest's 20 reach the first.
        Assert.Equal(0, Quests.CountClaimableThresholdRewards());
        Fire("WatchedAdForEnergy");
        Quests.ClaimReward(Quests.GetDailyQuestTokenReward(meta.Quest("watch-ad-for-energy").rewardId)!);
        // 20 + 20 = 40 tokens pass the step at 30. Both quests are claimed, so the total of 1 is
        // that step alone: 0 tasks + 1 step.
        Assert.Equal((40, 1, 1), (Quests.GetTokensCollected(), Quests.CountClaimableThresholdRewards(), Quests.CountNumberOfTotalRewardsClaimable()));
    }

    [Fact]
    public void Forty_tokens_open_the_step_at_30_and_not_the_one_at_60_and_a_claimed_step_is_done()
    {
        var road = Quests.GetThresholdRewardCollection();
        Assert.Equal([30, 60, 90, 120], road.ThresholdRewards.Select(s => s.valueRequired));
        // Written straight to the wallet, without quests, to place the balance between the steps
        // at 30 and 60.
        meta.Wallet.SetCurrencyValue(Token, 40);

        Assert.Equal(1, Quests.CountClaimableThresholdRewards());
        var coins = meta.Balance("coins");
        // Index 0 is the step at 30. Claiming it pays the 150 coins checked below and leaves none
        // claimable, as 60 is out of reach.
        Quests.ClaimReward(Quests.GetThresholdReward(road.GetAtIndex(0).rewardId)!);

        Assert.Equal(0, Quests.CountClaimableThresholdRewards());
        Assert.Equal(coins + 150, meta.Balance("coins"));
        // `Count` is one past the last index: the road throws there, unlike the lookups by reward
        // id, which answer null.
        Assert.Throws<IndexOutOfRangeException>(() => road.GetAtIndex(road.Count));
    }

    [Fact]
    public void A_reward_of_no_daily_collection_is_answered_as_none()
    {
        // A campaign room's reward belongs to neither the quest rewards nor the steps, so both
        // lookups must return null and not throw.
        var roomReward = meta.Asset<RewardId>("world1-room-10");
        Assert.Null(Quests.GetDailyQuestTokenReward(roomReward));
        Assert.Null(Quests.GetThresholdReward(roomReward));
    }

    [Fact]
    public void The_first_frame_after_local_midnight_resets_counters_tokens_and_daily_claims_but_nothing_else()
    {
        // A day's play: two quests claimed, a step claimed, a room reward claimed.
        meta.StartThroughBoot(s => s.campaignStats.Add(new _Wickerby.Scripts.Meta.Data.RawCampaignStat("campaign_world_1", 12)));
        // The launch above came after the constructor's subscription, so the reset signal has to
        // be subscribed again.
        Listen();
        meta.Campaigns().ClaimReward(meta.Asset<RewardId>("world1-room-10"));
        Fire("ItemRarityUpgraded");
        Fire("WatchedAdForEnergy");
        Quests.ClaimReward(Quests.GetDailyQuestTokenReward(meta.Quest("items-fused").rewardId)!);
        Quests.ClaimReward(Quests.GetDailyQuestTokenReward(meta.Quest("watch-ad-for-energy").rewardId)!);
        Quests.ClaimReward(Quests.GetThresholdReward(meta.Asset<RewardId>("daily-threshold-1"))!);
        // One room, two quests and one step. The reset must remove the last three and keep the
        // room's.
        Assert.Equal(4, meta.Stored.claimedRewardIds.Count);

        // Seen from inside the reset's signal, everything is already reset.
        var seen = "";
        // Reads the state while the signal is being delivered. If the manager fired first and
        // cleared afterwards, the text would still hold the old tokens, counter and claims.
        meta.Bus.Subscribe<DailyQuestDeadlineReached>(_ =>
            seen = $"{Quests.GetTokensCollected()} {meta.Balance("dq-items-fused")} {string.Join(",", meta.Stored.claimedRewardIds)}");

        meta.Harness.Clock.Now = Today.AddDays(1).AddSeconds(-1);
        meta.Harness.Sim.Step();
        Assert.Empty(resets);
        // Midnight itself does not reset yet; the clock has to be past it, as the step one second
        // later shows.
        meta.Harness.Clock.Now = Today.AddDays(1);
        meta.Harness.Sim.Step();
        Assert.Empty(resets);
        // Drops the signals of the day's play, so that the check after the reset sees only what
        // the reset fired.
        meta.TakeSignals();

        meta.Harness.Clock.Advance(TimeSpan.FromSeconds(1));
        meta.Harness.Sim.Step();

        var reset = Assert.Single(resets);
        Assert.Equal((Today, Today.AddDays(1)), (reset.oldStartDate, reset.newStartDate));
        Assert.Equal("0 0 reward_world1_room_10", seen);
        // The counters go back to 0 without a `CurrencyChanged` each; a listener learns of it from
        // the reset signal.
        Assert.DoesNotContain(meta.TakeSignals(), s => s.StartsWith("CurrencyChanged", StringComparison.Ordinal));
        Assert.Equal(Today.AddDays(1), meta.Stored.dailyQuestDate);
        Assert.All(meta.Stored.walletEntries.Where(e => e.id.StartsWith("dq_", StringComparison.Ordinal) || e.id == "daily_quest_token"), e => Assert.Equal(0, e.value));
        // The new period began at midnight and the clock stands one second after it, so 23:59:59
        // remain.
        Assert.Equal(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1), Quests.GetTimeLeft());

        // The same quests are claimable again once met anew.
        Fire("ItemRarityUpgraded");
        // One fusion suffices for this quest, which was claimed before midnight; it is claimable
        // only because the reset removed that claim.
        Assert.True(Quests.IsTaskClaimable(meta.Quest("items-fused")));
    }

    /// <summary>
    /// With 3 days and 9 hours the clock reads 17 March, 09:01: one reset, and the period starts on
    /// the 17th, not the 15th. With -2 days it reads 12 March and the stored date stays the 14th.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 1, "2026-03-17")]
    [InlineData(0, 23, 0, "2026-03-14")]
    [InlineData(-2, 9, 0, "2026-03-14")]
    [InlineData(30, 0, 1, "2026-04-13")]
    public void However_far_the_clock_jumps_there_is_at_most_one_reset_to_that_days_midnight(int days, int hour, int expectedResets, string startDate)
    {
        meta.Harness.Clock.Now = Today.AddDays(days).AddHours(hour).AddMinutes(1);
        // Several frames, because a manager that caught up one day per frame would pass after a
        // single step.
        for (var i = 0; i < 5; i++)
            meta.Harness.Sim.Step();

        Assert.Equal(expectedResets, resets.Count);
        Assert.Equal(DateTime.Parse(startDate, System.Globalization.CultureInfo.InvariantCulture), meta.Stored.dailyQuestDate);
    }

    [Fact]
    public void A_clock_moved_back_never_resets_and_a_change_of_offset_is_read_on_the_local_clock()
    {
        // Flying east: the local clock jumps 10 hours ahead, past midnight: a new day.
        var clock = meta.Harness.Clock;
        clock.UtcOffset = TimeSpan.FromHours(11);
        // 19:30 on the same local day: the new offset by itself must not reset.
        clock.Now = Today.AddHours(19.5);
        meta.Harness.Sim.Step();
        Assert.Empty(resets);
        clock.Now = Today.AddDays(1).AddHours(0.5);
        meta.Harness.Sim.Step();
        Assert.Single(resets);

        // Flying back west: the local clock falls back into yesterday; nothing resets, also not at the second midnight.
        clock.UtcOffset = TimeSpan.FromHours(1);
        clock.Now = Today.AddHours(23);
        meta.Harness.Sim.Step();
        // The second local midnight of 15 March. The stored period already starts on that date, so
        // its deadline is midnight of the 16th and 23:55 remain.
        clock.Now = Today.AddDays(1).AddMinutes(5);
        meta.Harness.Sim.Step();
        Assert.Single(resets);
        Assert.True(Quests.GetTimeLeft() > TimeSpan.FromHours(23));
    }

    [Fact]
    public void A_new_player_starts_the_first_period_on_the_day_the_state_was_made()
    {
        // With the stored state gone, the launch has to make a new one, dated by the clock.
        meta.Harness.Store.DeleteKey(_Wickerby.Scripts.Meta.Data.RawGameState.GameStateV1Key);
        meta.Launch();
        Listen();
        Assert.Equal(Today, meta.Stored.dailyQuestDate);
        // From 09:30 to midnight is 14.5 hours.
        Assert.Equal(TimeSpan.FromHours(14.5), Quests.GetTimeLeft());
        meta.Harness.Sim.Step();
        Assert.Empty(resets);
    }

    [Fact]
    public void A_stored_state_without_the_date_starts_its_period_on_the_day_it_is_read_and_still_resets_at_midnight()
    {
        // A null date must be filled on launch; otherwise the reset below would have no old start
        // date to report.
        meta.StartThroughBoot(s => s.dailyQuestDate = null);
        Listen();
        meta.Harness.Clock.Now = Today.AddDays(1).AddSeconds(1);
        meta.Harness.Sim.Step();

        Assert.Equal(Today, Assert.Single(resets).oldStartDate);
    }

    [Fact]
    public void Nothing_is_counted_once_the_meta_scene_is_gone()
    {
        // Kept from before the scene change, so that the signals go to the bus the manager had
        // subscribed to.
        var bus = meta.Bus;
        meta.Harness.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);
        Assert.True(meta.Logged(DailyQuestManager.UnsubscribedLine));

        bus.Fire(new PlayCampaign(meta.Asset<CampaignId>("world1")));
        bus.Fire(new WatchedAdForEnergy());

        // Holds both when the counters are stored as 0 and when they have no entry.
        Assert.DoesNotContain(meta.Stored.walletEntries, e => e.id.StartsWith("dq_", StringComparison.Ordinal) && e.value != 0);
    }

    /// <summary>
    /// Clears what an earlier launch recorded, then subscribes on the current bus. Called twice on
    /// one bus it would record each reset twice.
    /// </summary>
    private void Listen()
    {
        resets.Clear();
        meta.Bus.Subscribe<DailyQuestDeadlineReached>(resets.Add);
    }

    private void Fire(string signal)
    {
        // Fetched for every signal, also those without an item, so the inventory must hold at
        // least one equipable item.
        var item = meta.Inventory.GetEquipableInventoryItems()[0];
        switch (signal)
        {
            case "ItemUpgraded": meta.Bus.Fire(new ItemUpgraded(item)); break;
            case "ItemRarityUpgraded": meta.Bus.Fire(new ItemRarityUpgraded(item)); break;
            case "CharacterUpgraded": meta.Bus.Fire(new CharacterUpgraded(meta.Hero("gus"), 0)); break;
            case "PlayerUpgraded": meta.Bus.Fire(new PlayerUpgraded(1)); break;
            case "PlayCampaign": meta.Bus.Fire(new PlayCampaign(meta.Asset<CampaignId>("world1"))); break;
            case "WatchedAdForEnergy": meta.Bus.Fire(new WatchedAdForEnergy()); break;
            // A misspelt name in the theory data fails here instead of firing nothing.
            default: throw new ArgumentException(signal);
        }
    }
}
