using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Notifications;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;
using Engine.Storage;
using Signal;

namespace Game.Tests.meta;

/// <summary>
/// A returning player's week in the meta game, played headless through the real start-up and services on one
/// data folder (the stored state in its files): each day a run's items are fused and upgraded, the hero and a
/// Perma-mod are bought, an advertisement is watched and two runs are paid for; quests, the token road, the
/// day's gift, achievements and tutorials are claimed; the program is started again mid-day and then for the
/// run's hand-back; local midnight passes between the days.
/// </summary>
public sealed class MetaWeekTests : IDisposable
{
    private static readonly DateTime FirstDay = new(2026, 3, 14);

    // The stored state lives in files of a data folder, as the program keeps it.
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ostrand-week-" + Guid.NewGuid().ToString("N"));
    private readonly MetaScene meta;
    private readonly List<string> tutorialsDone = new();
    private readonly List<string> achievementsPaid = new();
    private int resets;

    public MetaWeekTests()
    {
        Directory.CreateDirectory(folder);
        meta = new MetaScene(new FilePreferenceStore(folder, new Log()));
    }

    public void Dispose()
    {
        meta.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_week_of_days_counts_claims_and_resets_the_daily_goals_and_a_relaunch_finds_the_same_answers()
    {
        meta.StartThroughBoot(_ => { });
        Listen();
        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal(FirstDay.AddDays(day - 1), meta.Stored.dailyQuestDate);
            Assert.Equal(day == 1 ? 0 : 1, resets);
            Assert.All(meta.DailyQuests().TaskCollection.items, t => Assert.False(meta.DailyQuests().IsRewardClaimed(t.rewardId)));

            PlayTheDay(day);

            // Every quest and every step of the road paid once today.
            var quests = meta.DailyQuests();
            Assert.All(quests.TaskCollection.items, t => Assert.True(quests.IsRewardClaimed(t.rewardId)));
            Assert.Equal(120, quests.GetTokensCollected());
            Assert.All(quests.DailyQuestThresholdsCollection.ThresholdRewards, s => Assert.True(quests.IsRewardClaimed(s.rewardId)));
            Assert.Equal(0, meta.Dots().NumberOfClaimableDailyQuestsAvailable);

            // A relaunch mid-day answers as before it.
            var answers = Answers();
            meta.LaunchThroughBoot();
            Listen();
            Assert.Equal(answers, Answers());

            // Through local midnight to the next morning: one reset at the first frame after it.
            meta.Harness.Clock.Now = FirstDay.AddDays(day).AddHours(9.5);
            meta.Harness.Sim.Step();
            Assert.Equal(1, resets);
            Assert.Equal(0, meta.DailyQuests().GetTokensCollected());
            Assert.Equal(TimeSpan.FromHours(14.5), meta.DailyQuests().GetTimeLeft());
        }

        Assert.True(File.Exists(Path.Combine(folder, "ostrand.v1.gamestate.pref")));

        // The calendar paid one gift a day, the day-two gift once, and achievements each reward once.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => "reward_login_gift_day_" + d), meta.Stored.claimedRewardIds.Where(r => r.StartsWith("reward_login_gift", StringComparison.Ordinal)));
        Assert.Equal(RewardState.Claimed, meta.Day2().GetRewardState());
        Assert.Single(meta.Stored.claimedRewardIds, "reward_day2_gift");
        Assert.Equal(achievementsPaid.Count, achievementsPaid.Distinct().Count());
        Assert.Subset(meta.Stored.claimedRewardIds.ToHashSet(), achievementsPaid.ToHashSet());
        Assert.Contains("reward_achievement_rooms_cleared_7", achievementsPaid);
        Assert.Contains("reward_achievement_campaigns_completed_2", achievementsPaid);
        Assert.Equal(AchievementManager.AchievementChainState.EveryItemHasBeenClaimed, meta.Achievements().GetAchievementChainState(meta.Chain("rooms-cleared")));

        // Tutorials came one by one as their moments came (day and tracking id), each the first of the collection then allowed, and stay done.
        Assert.Equal(
            [
                "1 open-loadout", "1 equip-item", "1 upgrade-item", "1 fuse-items", "1 upgrade-hero",
                "2 claim-daily-gift", "2 buy-player-upgrade", "4 play-new-campaign",
            ],
            tutorialsDone);
        Assert.Null(meta.Tutorials().GetActiveTutorial());
        Assert.Equal(8, meta.Stored.completedMetaTutorials.Count);
    }

    private void PlayTheDay(int day)
    {
        // What the day's runs brought home: riches, experience, three common vests (a reward, as a run's claim pays them).
        Pay("coins", 20_000);
        Pay("upgrade-materials", 200);
        Pay("gems", 100);
        Pay("player-xp", 300);
        var vests = new[] { meta.NewItem("a1", "common"), meta.NewItem("a1", "common"), meta.NewItem("a1", "common") };
        meta.Rewards().ClaimReward(new Reward { rewardId = new RewardId { shortId = "week_vests_" + day }, items = [.. vests] });
        Check();
        CompleteActiveTutorials(day);

        // The gift of the day, as its widget claims it; the day-two gift on day two.
        var gifts = meta.Gifts();
        var gift = gifts.GetCurrentGift()!;
        Assert.True(gifts.IsRewardClaimable(gift), $"day {day}: the gift token is back");
        CompleteActiveTutorials(day);
        gifts.Claim(gift);
        meta.Bus.Fire(new DailyLoginGiftClaimed());
        Assert.False(gifts.HasClaimableRewardToken());
        Assert.InRange(gifts.GetTimeForNextReward(), TimeSpan.FromHours(23), TimeSpan.FromHours(24));
        Check();
        var day2 = meta.Day2();
        Assert.Equal(day switch { 1 => RewardState.NotClaimable, 2 => RewardState.Claimable, _ => RewardState.Claimed }, day2.GetRewardState());
        if (day == 2)
        {
            Assert.True(day2.CanClaimReward());
            day2.ClaimReward();
            Assert.Empty(meta.Notifications().Displayed);
            Check();
        }

        // Fuse the vests and upgrade the result three times, as the fuse and inspection pages do.
        var fused = meta.Fuse.FuseItems(vests[0], vests[1], vests[2])!.result;
        Check();
        for (var i = 0; i < 3; i++)
        {
            meta.Upgrades.PurchaseUpgradeItem(fused);
            meta.Bus.Fire(new ItemUpgraded(fused));
            Check();
        }

        meta.Upgrades.PurchaseCharacterUpgrade(meta.Hero("gus"));
        Check();
        meta.PlayerUpgrades().PurchaseUpgrade();
        Check();

        // An advertisement for energy, as the energy form reports it.
        var ad = MetaFixture.Content.WatchAdForEnergy.RewardFromAd;
        Pay(ad.currencyId.name, ad.value);
        meta.Bus.Fire(new WatchedAdForEnergy());
        Check();
        CompleteActiveTutorials(day);

        // From day 5 the second campaign is open: the world-select page picks it.
        var campaigns = meta.Campaigns();
        if (day == 5)
        {
            campaigns.SetSelectedCampaign(meta.Asset<CampaignId>("world2"));
            meta.Bus.Fire(new CampaignChanged(meta.Asset<CampaignId>("world2")));
            Check();
        }

        // Two runs paid as the play button does; the launcher opens each run's record and counts it.
        for (var run = 0; run < 2; run++)
        {
            var campaign = campaigns.GetSelectedCampaignId();
            var price = campaigns.GetCampaignPlayPrice(campaign);
            Pay(price.currencyId.name, price.value);
            meta.Wallet.Subtract(price);
            meta.Bus.Fire(new CurrencyChanged(meta.Wallet.GetCurrencyValue(price.currencyId)));
            meta.Bus.Fire(new PlayCampaign(campaign));
            meta.PlayerData.InitCoreCampaign(campaign.ShortId);
            meta.PlayerData.IncrementGlobalRunCount();
            Check();
        }

        ClaimQuestsAndRoad();

        // The last run cleared rooms; the next start of the program hands them back.
        var rooms = day <= 4 ? Math.Min(30, 8 * day) : 10 * (day - 4);
        for (var i = 0; i < rooms; i++)
            meta.PlayerData.IncrementCoreRoomsCompleted();
        meta.LaunchThroughBoot();
        Listen();
        var handBack = meta.Container.Resolve<ClaimCoreRewardsManager>();
        Assert.True(handBack.HasUnclaimedCoreRewards);
        handBack.ClaimRewardBundle();
        Check();

        ClaimAchievements();
        CompleteActiveTutorials(day);
    }

    private void ClaimQuestsAndRoad()
    {
        var quests = meta.DailyQuests();
        foreach (var task in quests.TaskCollection.items)
        {
            Assert.True(quests.IsTaskClaimable(task), task.name);
            quests.ClaimReward(quests.GetDailyQuestTokenReward(task.rewardId)!);
            Check();
        }

        foreach (var step in quests.DailyQuestThresholdsCollection.ThresholdRewards)
        {
            Assert.True(quests.IsThresholdClaimable(step));
            quests.ClaimReward(quests.GetThresholdReward(step.rewardId)!);
            Check();
        }
    }

    private void ClaimAchievements()
    {
        var achievements = meta.Achievements();
        foreach (var chain in achievements.AchievementChains)
        {
            while (achievements.GetAchievementChainState(chain.Id) == AchievementManager.AchievementChainState.ItemClaimable)
            {
                var reward = achievements.GetReward(chain.Id)!;
                achievements.ClaimReward(reward);
                achievementsPaid.Add(reward.RewardId.ShortId);
                Check();
            }
        }
    }

    private void CompleteActiveTutorials(int day)
    {
        var tutorials = meta.Tutorials();
        while (tutorials.GetActiveTutorial() is { } active)
        {
            tutorialsDone.Add($"{day} {active.TrackingId}");
            tutorials.SetTutorialAsCompleted(active);
            Assert.False(tutorials.CanActivateTutorial(active));
        }
    }

    // Money as a claim pays it: the amount, then its new balance.
    private void Pay(string currency, int amount)
    {
        meta.Pay(currency, amount);
        var id = meta.Currency(currency);
        meta.Bus.Fire(new CurrencyChanged(meta.Wallet.GetCurrencyValue(id)));
    }

    private void Check() => Assert.Equal(meta.Dots().FreshCounts(), meta.Dots().StoredCounts());

    private void Listen()
    {
        resets = 0;
        meta.Bus.Subscribe<DailyQuestDeadlineReached>(_ => resets++);
    }

    // Everything the services answer, as text.
    private List<string> Answers()
    {
        var quests = meta.DailyQuests();
        var gifts = meta.Gifts();
        var achievements = meta.Achievements();
        var answers = new List<string> { string.Join(",", meta.Dots().StoredCounts()), string.Join(",", meta.Dots().FreshCounts()) };
        answers.AddRange(quests.TaskCollection.items.Select(t => $"{t.name} {quests.GetCounter(t)} {quests.IsRewardClaimed(t.rewardId)}"));
        answers.Add($"tokens {quests.GetTokensCollected()} left {quests.GetTimeLeft()}");
        answers.Add($"gift {gifts.GetCurrentGift()?.name} {gifts.HasClaimableRewardToken()} day2 {meta.Day2().GetRewardState()}");
        answers.AddRange(achievements.AchievementChains.Select(c =>
            $"{c.name} {achievements.GetAchievementChainState(c.Id)} {achievements.GetDescription(c.Id)} {achievements.GetDisplayProgress(c.Id)}/{achievements.GetDisplayTargetProgress(c.Id)}"));
        answers.Add("tutorial " + meta.Tutorials().GetActiveTutorial()?.TrackingId);
        return answers;
    }
}
