/*
 * Checks how achievement chains measure progress, pick the task to show, pay its reward and word
 * its description. Each test writes a RawGameState through Store, which saves it, restarts the
 * fixture and builds a new AchievementManager over the result. The manager derives progress from
 * that state, while claimed rewards decide which task of a chain is current. A test may therefore
 * move a chain along simply by marking rewards as claimed. Most expected numbers follow from the
 * game's own chain content, so changing that content can change them.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Rewards;
using static _Wickerby.Scripts.Meta.Achievements.AchievementManager;

namespace Game.Tests.meta.achievements;

/// <summary>The game's six chains measured on stored states written for each case.</summary>
public sealed class AchievementTests
{
    private static readonly Settings Chains = MetaFixture.Content.MetaGoals.Achievements;

    private readonly MetaFixture f = new();
    /// <summary>
    /// Assigned by Store, which the constructor calls with an edit that does nothing, so a test
    /// that stores no state of its own still has a manager over the default one.
    /// </summary>
    private AchievementManager achievements = null!;

    public AchievementTests() => Store(_ => { });

    [Fact]
    public void Each_measure_reads_the_stored_progress_and_empty_sets_measure_zero()
    {
        Store(s =>
        {
            // Expected in the order of Measures. Upgrades count as stored (7), while hero and item
            // levels are the highest stored value plus one (4 gives 5, 3 gives 4). Rooms add up
            // over the campaigns (30 + 3 = 33), only the first campaign is complete (1), and two
            // heroes are owned.
            s.playerUpgradeLevel = 7;
            s.characters = [new RawCharacter("Gus", 4), new RawCharacter("vela", 1)];
            s.items = [new RawItem("w2", 1, 3), new RawItem("a1", 0, 0)];
            s.campaignStats = [new RawCampaignStat("campaign_world_1", 30), new RawCampaignStat("campaign_world_2", 3)];
        });
        Assert.Equal([7, 5, 4, 33, 1, 2], Measures());

        // The hero manager gives a state without heroes the starting hero, so the stored list is emptied after it.
        Store(s => s.items.Clear());
        f.PlayerData.SetOwnedCharacters([]);
        // With no heroes or items left the level measures fall to 0, not to the 1 that a stored
        // level of zero would give.
        Assert.Equal([0, 0, 0, 0, 0, 0], Measures());
    }

    [Fact]
    public void A_chain_shows_its_first_unclaimed_task_and_moves_on_only_when_that_reward_is_claimed()
    {
        // Rooms 5, 10, 20, ...: the first claimed, 12 rooms cleared.
        Store(s => s.campaignStats = [new RawCampaignStat("campaign_world_1", 12)]);
        var rooms = Chains.totalCampaignRoomProgress;
        f.Rewards.MarkRewardAsClaimed(Chains.achievementTasks.Get(rooms)!.achievementTasks[0].rewardId);
        // The target of 5 is claimed, so 10 is current, and 12 cleared rooms reach it.
        Assert.Equal((10, AchievementChainState.ItemClaimable), (achievements.GetTargetProgress(rooms), achievements.GetAchievementChainState(rooms)));
        var claimable = achievements.CountNumberOfClaimableAchievements();

        var gems = f.Balance(f.Gems);
        // The claim pays 20 gems and makes 20 the current target. Twelve rooms do not reach that,
        // so the chain drops out of the claimable count although it has tasks left.
        achievements.ClaimReward(achievements.GetReward(rooms)!);

        Assert.Equal(gems + 20, f.Balance(f.Gems));
        Assert.Equal((20, AchievementChainState.NothingToClaim), (achievements.GetTargetProgress(rooms), achievements.GetAchievementChainState(rooms)));
        Assert.Equal(claimable - 1, achievements.CountNumberOfClaimableAchievements());
        Assert.True(achievements.HasMoreAchievements(rooms));
    }

    [Fact]
    public void A_finished_chain_is_not_counted_and_its_target_is_logged_and_zero()
    {
        Store(s => s.characters = [new RawCharacter("Gus", 0), new RawCharacter("vela", 0), new RawCharacter("rook", 0), new RawCharacter("nettle", 0)]);
        var heroes = Chains.charactersUnlocked;
        Assert.Equal(AchievementChainState.ItemClaimable, achievements.GetAchievementChainState(heroes));
        // Counted while the heroes chain is still claimable, so the drop of one below is that
        // chain alone leaving the count.
        var before = achievements.CountNumberOfClaimableAchievements();
        foreach (var task in Chains.achievementTasks.Get(heroes)!.achievementTasks)
            f.Rewards.MarkRewardAsClaimed(task.rewardId);

        Assert.Equal(AchievementChainState.EveryItemHasBeenClaimed, achievements.GetAchievementChainState(heroes));
        Assert.False(achievements.HasMoreAchievements(heroes));
        Assert.Equal(before - 1, achievements.CountNumberOfClaimableAchievements());
        // With no task left the reward is null and the target is 0 with a log line, so a caller
        // should ask HasMoreAchievements before it shows a target.
        Assert.Null(achievements.GetReward(heroes));
        Assert.Equal(0, achievements.GetTargetProgress(heroes));
        Assert.True(f.Log.Contains("Could not find task for heroes-unlocked"));
    }

    /// <summary>
    /// Each row gives the chain, how many of its tasks are claimed beforehand, then the
    /// description, target and progress shown. Room totals are turned into rooms of one campaign:
    /// with 30 rooms in the first, a total of 40 shows as room 10 of the second, and 33 cleared
    /// rooms show as 3 there. Room progress stops at the target (30 of 30 with 33 cleared), while
    /// level progress may pass it (4 of 2 for items).
    /// </summary>
    public static TheoryData<string, int, string, int, int> Displays => new()
    {
        { "player-upgrades", 0, "Upgrade Perma-mods <color=#d6f9ff>1</color> times", 1, 2 },
        { "hero-level", 1, "Upgrade any character to level <color=#d6f9ff>5</color>", 5, 5 },
        { "item-level", 0, "Upgrade any item to level <color=#d6f9ff>2</color>", 2, 4 },
        { "rooms-cleared", 3, "Clear Room #<color=#d6f9ff>30</color> in the <color=#7FD3C4>Sunken Gate</color> campaign", 30, 30 },
        { "rooms-cleared", 4, "Clear Room #<color=#d6f9ff>10</color> in the <color=#FF9A5C>Emberdeep</color> campaign", 10, 3 },
        { "rooms-cleared", 6, "Clear Room #<color=#d6f9ff>30</color> in the <color=#FF9A5C>Emberdeep</color> campaign", 30, 3 },
        { "campaigns-completed", 0, "Clear the <color=#7FD3C4>Sunken Gate</color> campaign", 30, 30 },
        { "campaigns-completed", 1, "Clear the <color=#FF9A5C>Emberdeep</color> campaign", 30, 3 },
        { "heroes-unlocked", 1, "Unlock <color=#d6f9ff>3</color> heroes", 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_page_shows_each_task_as_a_room_or_campaign_of_its_own_with_exact_markup(string chain, int claimed, string description, int target, int progress)
    {
        Store(s =>
        {
            s.playerUpgradeLevel = 2;
            s.characters = [new RawCharacter("Gus", 4), new RawCharacter("vela", 0)];
            s.items = [new RawItem("w2", 1, 3)];
            s.campaignStats = [new RawCampaignStat("campaign_world_1", 30), new RawCampaignStat("campaign_world_2", 3)];
        });
        var type = MetaFixture.Content.Set.Get<AchievementType>(chain);
        // Marking the first tasks as claimed makes the next one current; with 0 claimed the chain
        // shows its first task.
        foreach (var task in Chains.achievementTasks.Get(type)!.achievementTasks.Take(claimed))
            f.Rewards.MarkRewardAsClaimed(task.rewardId);

        Assert.Equal((description, target, progress), (achievements.GetDescription(type), achievements.GetDisplayTargetProgress(type), achievements.GetDisplayProgress(type)));
    }

    [Fact]
    public void Targets_past_the_campaigns_show_as_they_are_with_an_empty_campaign_name()
    {
        // The same instances serve as chain ids and as the settings' measure types, which is how
        // the manager knows that one counts rooms and the other finished campaigns.
        var rooms = new AchievementType { name = "rooms", shortId = "rooms" };
        var done = new AchievementType { name = "done", shortId = "done" };
        var settings = new Settings
        {
            achievementTasks = new AchievementChainCollection
            {
                items = [Chain(rooms, 95), Chain(done, 3)],
            },
            achievementRewards = new RewardCollection(),
            totalCampaignRoomProgress = rooms,
            campaignsCompleted = done,
        };
        Store(s => s.campaignStats = [new RawCampaignStat("campaign_world_1", 30), new RawCampaignStat("campaign_world_2", 7)]);
        // Has to come after Store, because Store also replaces the manager with one built on the
        // game's chains.
        achievements = new AchievementManager(f.PlayerData, f.Campaigns(), f.Rewards, settings, f.Log);

        // No campaign holds room 95, so the name is empty and the spaces on both sides of it
        // remain. Target and progress fall back to the plain totals, 95 and 30 + 7 = 37.
        Assert.Equal(("Clear Room #<color=#d6f9ff>95</color> in the  campaign", 95, 37), (achievements.GetDescription(rooms), achievements.GetDisplayTargetProgress(rooms), achievements.GetDisplayProgress(rooms)));
        Assert.True(f.Log.Contains("Room number '95'  exceed total number of rooms in all campaigns"));
        // The same fallback for campaigns shows the plain count: one finished of three wanted, as
        // 7 rooms do not finish the second.
        Assert.Equal(("Clear the  campaign", 3, 1), (achievements.GetDescription(done), achievements.GetDisplayTargetProgress(done), achievements.GetDisplayProgress(done)));
    }

    [Fact]
    public void A_type_of_no_measure_or_none_logs_and_measures_zero()
    {
        // The settings assign this type to no measure. It and null both give 0 and a log line
        // instead of an exception, and each case has a line of its own.
        var stranger = new AchievementType { name = "stranger", shortId = "stranger" };

        Assert.Equal(0, achievements.GetProgress(stranger));
        Assert.Equal(0, achievements.GetProgress(null));
        Assert.Equal("", achievements.GetDescription(stranger));
        Assert.True(f.Log.Contains("Settings did not have corresponding achievementType 'stranger'"));
        Assert.True(f.Log.Contains(NullTypeLine));
    }

    /// <summary>
    /// A chain of a single task is enough here, since its only task is then the current one.
    /// </summary>
    private static AchievementChain Chain(AchievementType type, int target) => new()
    {
        id = type,
        achievementTasks = [new AchievementTask { rewardId = new RewardId { shortId = "task_" + type.shortId }, targetCount = target }],
    };

    /// <summary>
    /// The order is part of the contract with the expected arrays: player upgrades, hero level,
    /// item level, rooms, campaigns, heroes.
    /// </summary>
    private int[] Measures() =>
    [
        achievements.GetProgress(Chains.playerLevelUpgraded), achievements.GetProgress(Chains.anyCharacterUpgraded),
        achievements.GetProgress(Chains.anyItemUpgraded), achievements.GetProgress(Chains.totalCampaignRoomProgress),
        achievements.GetProgress(Chains.campaignsCompleted), achievements.GetProgress(Chains.charactersUnlocked),
    ];

    // Writes the fixture's state (a player owning Gus and the carbine, changed by the case) and reads it afresh.
    private void Store(Action<RawGameState> edit)
    {
        // The edit runs on these defaults and may replace or clear them, so a case names only what
        // matters to it.
        var state = new RawGameState { selectedCharacterId = "Gus", characters = [new RawCharacter("Gus", 0)], items = [new RawItem("w2", 1, 0)] };

        edit(state);
        // Saved first, then read by Start, and only then is the manager built, so it works on the
        // player data that holds the new state.
        RawGameState.Save(f.Store, state);
        f.Start();
        achievements = new AchievementManager(f.PlayerData, f.Campaigns(), f.Rewards, Chains, f.Log);
    }
}
