/*
 * Registers the files of daily quests, gifts, achievements, tutorials and milestone looks, and
 * tests that what they name can be found, shown and reached. Register runs on the loader; after
 * loading, Check wraps the set in an instance, reads the settings through its properties and runs
 * seven private checks that fill one error list, thrown at the end as one ContentException. The
 * checks also read campaigns, reward collections, level rewards and the scene settings, which
 * MetaEconomyContent and MetaContent register, so the whole set must be loaded first.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Content;

namespace _Wickerby.Scripts.Meta;

/// <summary>
/// The content of the meta game's goals: daily quests, login gifts and the day-two gift, achievements and meta
/// tutorials. Where each kind lives, the checks that span several files (each error names the file and field to
/// fix), and typed access to the loaded assets.
/// </summary>
public sealed class MetaGoalsContent
{
    /// <summary>
    /// The file constants serve registration, and several of them error texts too, so a moved file
    /// changes in one place. Folder paths such as daily-quests/tasks are spelled again in the
    /// checks and must be changed there as well.
    /// </summary>
    public const string DailyQuestSettingsFile = "daily-quests/settings.json";
    public const string ThresholdsFile = "daily-quests/thresholds.json";
    public const string AchievementSettingsFile = "achievements/settings.json";
    public const string TutorialCollectionFile = "meta-tutorials/collection.json";
    public const string LoginGiftsFile = "daily-gifts/login-gifts.json";
    public const string Day2GiftFile = "daily-gifts/day2-gift.json";
    public const string MilestoneLooksFile = "milestone-looks/collection.json";

    private readonly ContentSet set;

    public MetaGoalsContent(ContentSet set) => this.set = set;

    public DailyQuestManager.Settings DailyQuests => set.Single<DailyQuestManager.Settings>();

    public AchievementManager.Settings Achievements => set.Single<AchievementManager.Settings>();

    public DailyLoginGiftManager.Settings LoginGifts => set.Single<DailyLoginGiftManager.Settings>();

    public Day2GiftSettings Day2Gift => set.Single<Day2GiftSettings>();

    public MetaTutorialConfigurationCollection Tutorials => set.Single<MetaTutorialConfigurationCollection>();

    public static void Register(ContentLoader loader)
    {
        loader.Register<DailyQuestId>("ids/daily-quests", required: true);
        loader.Register<AchievementType>("ids/achievements", required: true);
        loader.Register<MetaTutorialId>("ids/tutorials");
        loader.Register<DailyQuestTask>("daily-quests/tasks", required: true);
        loader.Register<UIDailyQuestTaskSettings>("daily-quests/captions", required: true);
        loader.RegisterSingle<DailyQuestTaskCollection>("daily-quests/task-collection.json");
        loader.RegisterSingle<DailyTaskUICollection>("daily-quests/caption-collection.json");
        loader.RegisterSingle<DailyQuestThresholdRewardCollection>(ThresholdsFile);
        loader.RegisterSingle<DailyQuestManager.Settings>(DailyQuestSettingsFile);
        loader.RegisterSingle<DailyLoginGiftManager.Settings>(LoginGiftsFile);
        loader.RegisterSingle<Day2GiftSettings>(Day2GiftFile);
        loader.Register<AchievementChain>("achievements/chains", required: true);
        loader.RegisterSingle<AchievementChainCollection>("achievements/chain-collection.json");
        loader.RegisterSingle<AchievementManager.Settings>(AchievementSettingsFile);
        loader.Register<MetaTutorialConfiguration>("meta-tutorials/configs");
        loader.RegisterSingle<MetaTutorialConfigurationCollection>(TutorialCollectionFile);
        loader.Register<_Wickerby.Scripts.Meta.Milestones.UIMetaMilestoneConfig>("milestone-looks/looks");
        loader.RegisterSingle<_Wickerby.Scripts.Meta.Milestones.UIMetaMilestoneConfigCollection>(MilestoneLooksFile);
    }

    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        // The static check builds its own instance only to reach the settings through the typed
        // properties.
        var goals = new MetaGoalsContent(set);
        CheckDailyRewardsAreListed(goals.DailyQuests, errors);
        CheckDailyQuestsCanBeShown(goals.DailyQuests, errors);
        CheckDailyRewardsAreTheirOwn(set, goals.DailyQuests, errors);
        CheckAchievements(set, goals.Achievements, errors);
        CheckTutorials(set, goals, errors);
        CheckOneCalendar(set, goals, errors);
        CheckListedMilestonesHaveLooks(set, errors);
        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    // A quest or step pays the reward its collection holds under that id; one missing there could never be paid.
    // Either file may be the wrong one, so the collection hears of it too.
    private static void CheckDailyRewardsAreListed(DailyQuestManager.Settings s, List<ContentError> errors)
    {
        foreach (var task in s.dailyQuestTaskCollection.items)
        {
            if (s.tokenRewards.Get(task.rewardId) is null)
            {
                var file = $"daily-quests/tasks/{task.name}.json";
                errors.Add(new ContentError(file, nameof(DailyQuestTask.rewardId), $"reward '{task.rewardId.name}' is not in the quests' token rewards (reward-collections/{s.tokenRewards.name}.json)"));
                // The quest's file gets one error and the collection another; the second carries
                // the quest's field as its source, so a reader starting from the collection can
                // find which quest asks for the reward.
                errors.Add(new ContentError($"reward-collections/{s.tokenRewards.name}.json", nameof(RewardCollection.rewards), $"lacks reward '{task.rewardId.name}', which a daily quest pays", $"{file}: field '{nameof(DailyQuestTask.rewardId)}'"));
            }
        }

        var steps = s.thresholdReward.thresholdRewards;
        // Steps are looked up in thresholdRewards, a separate collection from the quests'
        // tokenRewards, and are named by index as they all sit in one file.
        for (var i = 0; i < steps.Length; i++)
        {
            if (s.thresholdRewards.Get(steps[i].rewardId) is null)
            {
                errors.Add(new ContentError(ThresholdsFile, $"thresholdRewards[{i}].rewardId", $"reward '{steps[i].rewardId.name}' is not in the threshold rewards (reward-collections/{s.thresholdRewards.name}.json)"));
                errors.Add(new ContentError($"reward-collections/{s.thresholdRewards.name}.json", nameof(RewardCollection.rewards), $"lacks reward '{steps[i].rewardId.name}', which a daily threshold step pays", $"{ThresholdsFile}: field 'thresholdRewards[{i}].rewardId'"));
            }
        }
    }

    // A quest row divides by its target and shows its pay as the token reward's first amount: a target below 1
    // could never be shown as progress, a token reward without an amount pays nothing the row can show. A road
    // step past every token the day's quests pay could never be claimed.
    private static void CheckDailyQuestsCanBeShown(DailyQuestManager.Settings s, List<ContentError> errors)
    {
        // Counts what all listed quests pay together in the token currency. Quests paying 20, 20
        // and 30 tokens give 70, so a step that asks for 70 passes and one that asks for 80 is
        // refused below.
        var tokens = 0;
        foreach (var task in s.dailyQuestTaskCollection.items)
        {
            // Amounts in other currencies are left out. A quest whose reward is not in the
            // collection adds nothing, so a gap reported by CheckDailyRewardsAreListed can also
            // make a step below look out of reach.
            if (s.tokenRewards.Get(task.rewardId) is { } pays)
                tokens += pays.currencyValues.Where(v => ReferenceEquals(v.currencyId, s.currencyBindings.tokenCurrencyId)).Sum(v => v.value);
            var file = $"daily-quests/tasks/{task.name}.json";
            if (task.greaterOrEqualValue < 1)
                errors.Add(new ContentError(file, nameof(DailyQuestTask.greaterOrEqualValue), $"the target must be at least 1, not {task.greaterOrEqualValue}"));
            // Matches only a reward that exists and has an empty list; an absent reward does not
            // match and is left to CheckDailyRewardsAreListed. The error goes to the reward's
            // file, with the quest's field as its source.
            if (s.tokenRewards.Get(task.rewardId) is { currencyValues.Count: 0 } reward)
                errors.Add(new ContentError($"rewards/{reward.name}.json", nameof(Reward.currencyValues), $"the token reward of daily quest '{task.name}' needs a currency value: its first is what the quest pays", $"{file}: field '{nameof(DailyQuestTask.rewardId)}'"));
        }

        var steps = s.thresholdReward.thresholdRewards;
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i].valueRequired > tokens)
                errors.Add(new ContentError(ThresholdsFile, $"thresholdRewards[{i}].valueRequired", $"{steps[i].valueRequired} tokens can never be collected: the day's quests pay {tokens}"));
        }
    }

    // The daily reset takes the claimed marks of both daily collections away; a reward shared with any other
    // collection would be paid again every day.
    private static void CheckDailyRewardsAreTheirOwn(ContentSet set, DailyQuestManager.Settings s, List<ContentError> errors)
    {
        // Keyed by ShortId and compared exactly, case included, unlike the identity tests
        // elsewhere: two id objects with the same ShortId count as one reward here.
        var daily = new Dictionary<string, RewardCollection>(StringComparer.Ordinal);
        foreach (var collection in new[] { s.thresholdRewards, s.tokenRewards })
        {
            foreach (var reward in collection.rewards)
                daily.TryAdd(reward.RewardId.ShortId, collection);
        }

        foreach (var other in set.All<RewardCollection>())
        {
            // The two daily collections are where these ids belong, so they are passed over;
            // testing them would report each of their own rewards.
            if (ReferenceEquals(other, s.thresholdRewards) || ReferenceEquals(other, s.tokenRewards))
                continue;
            for (var i = 0; i < other.rewards.Length; i++)
            {
                if (daily.TryGetValue(other.rewards[i].RewardId.ShortId, out var owner))
                    errors.Add(new ContentError($"reward-collections/{other.name}.json", $"rewards[{i}]", $"reward '{other.rewards[i].RewardId.name}' is a daily reward of reward-collections/{owner.name}.json: the daily reset would make it claimable again every day"));
            }
        }

        // Level rewards are held in a list by their own collection type, and so get their own loop
        // with the same test.
        foreach (var levels in set.All<PlayerLevelRewardsCollection>())
        {
            for (var i = 0; i < levels.rewards.Count; i++)
            {
                if (daily.TryGetValue(levels.rewards[i].RewardId.ShortId, out var owner))
                    errors.Add(new ContentError($"{levels.name}.json", $"rewards[{i}]", $"reward '{levels.rewards[i].RewardId.name}' is a daily reward of reward-collections/{owner.name}.json: the daily reset would make it claimable again every day"));
            }
        }

        foreach (var day2 in set.All<Day2GiftSettings>())
        {
            if (daily.TryGetValue(day2.reward.RewardId.ShortId, out var owner))
                errors.Add(new ContentError(Day2GiftFile, nameof(Day2GiftSettings.reward), $"reward '{day2.reward.RewardId.name}' is a daily reward of reward-collections/{owner.name}.json: the daily reset would make it claimable again"));
        }
    }

    // Each task pays from the achievement rewards; room targets must fall inside the campaigns (30 rooms each),
    // campaign targets name a campaign by its place.
    private static void CheckAchievements(ContentSet set, AchievementManager.Settings s, List<ContentError> errors)
    {
        // The campaign count and the room total are the upper bounds for targets. With 30 rooms
        // per campaign, 4 campaigns give 120 rooms: a room target of 120 passes, 0 and 121 are
        // refused.
        var campaignCount = set.Single<CampaignCollection>().campaigns.Length;
        var rooms = CampaignManager.RoomsPerCampaign * campaignCount;
        foreach (var chain in s.achievementTasks.items)
        {
            var file = $"achievements/chains/{chain.name}.json";
            for (var i = 0; i < chain.achievementTasks.Count; i++)
            {
                var task = chain.achievementTasks[i];
                var field = $"achievementTasks[{i}]";
                if (s.achievementRewards.Get(task.rewardId) is null)
                    errors.Add(new ContentError(file, field + ".rewardId", $"reward '{task.rewardId.name}' is not in the achievement rewards (reward-collections/{s.achievementRewards.name}.json)"));
                // The settings' ids mark which chains count rooms or completed campaigns, by
                // identity. Other chains get only the reward test, with no bounds on targetCount.
                if (ReferenceEquals(chain.Id, s.totalCampaignRoomProgress) && (task.targetCount < 1 || task.targetCount > rooms))
                    errors.Add(new ContentError(file, field + ".targetCount", $"room target {task.targetCount} is outside the campaigns' rooms 1 to {rooms} ({campaignCount} campaigns of {CampaignManager.RoomsPerCampaign})"));
                // Targets count from 1, so with 4 campaigns 1 to 4 are accepted and 0 or 5 are
                // refused.
                if (ReferenceEquals(chain.Id, s.campaignsCompleted) && (task.targetCount < 1 || task.targetCount > campaignCount))
                    errors.Add(new ContentError(file, field + ".targetCount", $"completed-campaign target {task.targetCount} names no campaign: there are {campaignCount}"));
            }
        }
    }

    // The scene binds the calendar twice (as a collection and inside the gift settings); two different
    // calendars would make the gift widgets and the gift manager disagree on the next gift.
    private static void CheckOneCalendar(ContentSet set, MetaGoalsContent goals, List<ContentError> errors)
    {
        var scene = set.Single<MetaSceneInstaller.Settings>();
        // Both must be the same object: a second collection with equal gifts is refused as well.
        // The login gift settings are taken as the reference, so the error goes to the scene's
        // file.
        if (!ReferenceEquals(scene.dailyLoginRewardCollection, goals.LoginGifts.rewardCollection))
            errors.Add(new ContentError("meta/meta-scene.json", nameof(MetaSceneInstaller.Settings.dailyLoginRewardCollection), $"must be the calendar of {LoginGiftsFile}, '{goals.LoginGifts.rewardCollection.name}'"));
    }

    // A reward's list shows each milestone it pays by its title and icon; one without them would show blank.
    private static void CheckListedMilestonesHaveLooks(ContentSet set, List<ContentError> errors)
    {
        var looks = set.Single<_Wickerby.Scripts.Meta.Milestones.UIMetaMilestoneConfigCollection>();
        foreach (var reward in set.All<Reward>())
        {
            for (var i = 0; i < reward.milestones.Count; i++)
            {
                // An empty milestone entry is skipped without an error; only a named milestone
                // without a look is reported. Rewards are taken straight from the set, so one that
                // no collection lists is tested too.
                if (reward.milestones[i] is { } milestone && looks.Get(milestone) is null)
                    errors.Add(new ContentError($"rewards/{reward.name}.json", $"{nameof(Reward.milestones)}[{i}]", $"milestone '{milestone.name}' has no title and icon in {MilestoneLooksFile}"));
            }
        }
    }

    // What a tutorial's requirements name must be there to be met: a campaign of the chain, a calendar gift,
    // a reward of some collection, a tutorial of the collection.
    private static void CheckTutorials(ContentSet set, MetaGoalsContent goals, List<ContentError> errors)
    {
        var tutorials = goals.Tutorials;
        var campaigns = set.Single<CampaignCollection>();
        var calendar = goals.LoginGifts.rewardCollection;
        // Only RewardCollection assets are searched for a required reward, so a reward that is
        // used solely as the day-two gift does not meet the test.
        var rewards = set.All<RewardCollection>();
        var configs = tutorials.metaTutorialConfigurations;
        for (var i = 0; i < configs.Length; i++)
        {
            // FindIndex gives the first entry with the same id, so the first one passes and each
            // repeat is reported: for T1, T2, T1 the error is at index 2.
            if (Array.FindIndex(configs, c => ReferenceEquals(c.metaTutorialId, configs[i].metaTutorialId)) < i)
                errors.Add(new ContentError(TutorialCollectionFile, $"metaTutorialConfigurations[{i}]", $"tutorial '{configs[i].metaTutorialId.name}' is listed twice"));
        }

        foreach (var config in configs)
        {
            var file = $"meta-tutorials/configs/{config.name}.json";
            var r = config.requirements;
            // Each requirement is tested only while its flag is set; values left behind a cleared
            // flag are ignored.
            if (r.requireTutorial)
            {
                for (var i = 0; i < r.requiredTutorials.Length; i++)
                {
                    // A negative IndexOf marks a tutorial without configuration. The message reads
                    // the name with a null-conditional, so an empty entry gives a blank name
                    // rather than an exception.
                    if (tutorials.IndexOf(r.requiredTutorials[i]) < 0)
                        errors.Add(new ContentError(file, $"requirements.requiredTutorials[{i}]", $"tutorial '{r.requiredTutorials[i]?.name}' has no configuration in {TutorialCollectionFile}"));
                }
            }

            // The null test comes first, so Get is never called with an empty id. One collection
            // holding the reward is enough.
            if (r.requiresRewards && (r.rewardId is null || !rewards.Any(c => c.Get(r.rewardId) is not null)))
                errors.Add(new ContentError(file, "requirements.rewardId", $"reward '{r.rewardId?.name}' is in no reward collection"));
            // The campaign must be found through the CampaignCollection; being loaded as a
            // MetaWorldSettings asset is not enough.
            if (r.requiresCampaignProgress && campaigns.FindIndex(r.campaignProgress.campaignId) < 0)
                errors.Add(new ContentError(file, "requirements.campaignProgress.campaignId", $"campaign '{r.campaignProgress.campaignId?.name}' is not in the campaign chain"));
            if (r.requiresUnplayedAvailableCampaign && campaigns.FindIndex(r.unplayedAvailableCampaign.campaignId) < 0)
                errors.Add(new ContentError(file, "requirements.unplayedAvailableCampaign.campaignId", $"campaign '{r.unplayedAvailableCampaign.campaignId?.name}' is not in the campaign chain"));
            // Narrower than the reward test above: the reward must be in the login calendar
            // itself, not just in some collection.
            if (r.requiresSpecificClaimableDailyGift && (r.specificClaimableDailyRewardId is null || calendar.Get(r.specificClaimableDailyRewardId) is null))
                errors.Add(new ContentError(file, "requirements.specificClaimableDailyRewardId", $"reward '{r.specificClaimableDailyRewardId?.name}' is not a gift of the login calendar (reward-collections/{calendar.name}.json)"));
            // Looks only for empty entries; an empty milestoneIds array passes, as Array.Exists
            // finds nothing in it.
            if (r.requiresMilestones && Array.Exists(r.milestoneIds, m => m is null))
                errors.Add(new ContentError(file, "requirements.milestoneIds", "an empty entry names no milestone"));
        }
    }
}
