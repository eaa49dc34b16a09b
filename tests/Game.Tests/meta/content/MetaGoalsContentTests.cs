/*
 * Checks that broken goals content is refused at load time and that the real content is complete.
 * The theory copies the whole content folder to a temporary one, replaces a single JSON value
 * there and expects GameContent.Load to throw a ContentException whose errors name the file and
 * field. CopyDirectory and Patch do the file work, and the game's own content is only read. The
 * other test looks at the loaded content through MetaFixture.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;

namespace Game.Tests.meta.content;

/// <summary>The goals' content: each check refuses one broken copy of the game's content, naming file and field.</summary>
public sealed class MetaGoalsContentTests
{
    /// <summary>
    /// Each row holds the file to change, the dotted path of the key, the new value as JSON, then
    /// the file and field the error must name. The reported file can differ from the changed one:
    /// leaving open-loadout out of the tutorial collection is reported on equip-item.json, whose
    /// required tutorial is then missing. Lists of targets must rise strictly, so both 60 followed
    /// by 30 and 5 followed by 5 are reported at index 1.
    /// </summary>
    [Theory]
    [InlineData("daily-quests/tasks/items-fused.json", "rewardId", "\"daily-threshold-1\"", "items-fused.json", "rewardId")]
    [InlineData("daily-quests/thresholds.json", "thresholdRewards", "[{\"valueRequired\": 30, \"rewardId\": \"login-gift-1\"}]", "thresholds.json", "thresholdRewards[0].rewardId")]
    [InlineData("daily-quests/thresholds.json", "thresholdRewards", "[{\"valueRequired\": 60, \"rewardId\": \"daily-threshold-1\"}, {\"valueRequired\": 30, \"rewardId\": \"daily-threshold-2\"}]", "thresholds.json", "thresholdRewards[1].valueRequired")]
    [InlineData("achievements/chains/hero-level.json", "achievementTasks", "[{\"rewardId\": \"level-02\", \"targetCount\": 2}]", "hero-level.json", "achievementTasks[0].rewardId")]
    [InlineData("reward-collections/login-gifts.json", "rewards", "[\"login-gifts/day-1\", \"daily-quests/items-fused\"]", "login-gifts.json", "rewards[1]")]
    [InlineData("reward-collections/achievements.json", "rewards", "[\"daily-thresholds/step-2\"]", "achievements.json", "rewards[0]")]
    [InlineData("daily-gifts/day2-gift.json", "reward", "\"daily-quests/upgrade-item\"", "day2-gift.json", "reward")]
    [InlineData("achievements/chains/rooms-cleared.json", "achievementTasks", "[{\"rewardId\": \"achievement-rooms-cleared-1\", \"targetCount\": 91}]", "rooms-cleared.json", "achievementTasks[0].targetCount")]
    [InlineData("achievements/chains/campaigns-completed.json", "achievementTasks", "[{\"rewardId\": \"achievement-campaigns-completed-1\", \"targetCount\": 4}]", "campaigns-completed.json", "achievementTasks[0].targetCount")]
    [InlineData("achievements/chains/item-level.json", "achievementTasks", "[{\"rewardId\": \"achievement-item-level-1\", \"targetCount\": 5}, {\"rewardId\": \"achievement-item-level-2\", \"targetCount\": 5}]", "item-level.json", "achievementTasks[1].targetCount")]
    [InlineData("meta-tutorials/configs/play-new-campaign.json", "requirements.campaignProgress.campaignId", "\"tutorial\"", "play-new-campaign.json", "requirements.campaignProgress.campaignId")]
    [InlineData("meta-tutorials/configs/play-new-campaign.json", "requirements.unplayedAvailableCampaign.campaignId", "\"tutorial\"", "play-new-campaign.json", "requirements.unplayedAvailableCampaign.campaignId")]
    [InlineData("meta-tutorials/configs/claim-daily-gift.json", "requirements.specificClaimableDailyRewardId", "\"level-02\"", "claim-daily-gift.json", "requirements.specificClaimableDailyRewardId")]
    [InlineData("meta-tutorials/configs/claim-daily-gift.json", "requirements.rewardId", "\"nothing\"", "claim-daily-gift.json", "rewardId")]
    [InlineData("meta-tutorials/configs/open-loadout.json", "requirements.milestoneIds", "[\"nowhere\"]", "open-loadout.json", "milestoneIds")]
    [InlineData("meta-tutorials/collection.json", "metaTutorialConfigurations", "[\"equip-item\", \"upgrade-item\", \"upgrade-hero\", \"fuse-items\", \"buy-player-upgrade\", \"claim-daily-gift\", \"play-new-campaign\"]", "equip-item.json", "requirements.requiredTutorials[0]")]
    [InlineData("meta-tutorials/collection.json", "metaTutorialConfigurations", "[\"open-loadout\", \"open-loadout\"]", "collection.json", "metaTutorialConfigurations[1]")]
    [InlineData("ids/tutorials/fuse-items.json", "trackingId", "\"Fuse\"", "fuse-items.json", "trackingId")]
    [InlineData("ids/tutorials/fuse-items.json", "trackingId", "\"equip-item\"", "equip-item.json", "trackingId")]
    [InlineData("meta/meta-scene.json", "dailyLoginRewardCollection", "\"daily-quest-tokens\"", "meta-scene.json", "dailyLoginRewardCollection")]
    [InlineData("campaigns/worlds/world1.json", "uiCampaignSettings.descriptionTextColor", "\"teal\"", "world1.json", "descriptionTextColor")]
    public void Goals_content_that_would_fail_in_play_stops_the_load_naming_file_and_field(string file, string key, string json, string reportedFile, string field)
    {
        // A new GUID for each case keeps cases apart and guarantees an empty target, which the
        // copy needs because File.Copy throws when the file already exists.
        var root = Path.Combine(Path.GetTempPath(), "ostrand-goals-content-" + Guid.NewGuid().ToString("N"));
        CopyDirectory(GameContent.FindRoot(), root);
        try
        {
            Patch(Path.Combine(root, file), key, json);

            var e = Assert.Throws<ContentException>(() => GameContent.Load(root));

            // One matching error is enough and others may stand beside it, since a single bad
            // value can break several checks. The field is matched as a fragment and the file by
            // its ending, after backslashes are turned round, so the row holds on every platform.
            Assert.Contains(e.Errors, error => error.Field.Contains(field, StringComparison.Ordinal) && error.File.Replace('\\', '/').EndsWith(reportedFile, StringComparison.Ordinal));
        }
        finally
        {
            // Runs after a failed assertion too, so a failing case does not leave its copy behind.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_games_goals_are_authored_in_full()
    {
        var goals = MetaFixture.Content.MetaGoals;

        Assert.Equal(6, goals.DailyQuests.dailyQuestTaskCollection.Count);
        // Every quest task needs a UI entry under the same id, which the matching count alone
        // would not show.
        Assert.All(goals.DailyQuests.dailyQuestTaskCollection.items, t => Assert.NotNull(goals.DailyQuests.uiDailyQuestTaskCollection.Get(t.Id)));
        // Both ends of InRange are allowed, so three to five thresholds pass.
        Assert.InRange(goals.DailyQuests.thresholdReward.Count, 3, 5);
        Assert.Equal(7, goals.LoginGifts.rewardCollection.rewards.Length);
        Assert.All(goals.LoginGifts.rewardCollection.rewards, r => Assert.InRange(r.Count, 1, 3));
        // The calendar and the meta scene must hold the same collection object, not two with equal
        // content.
        Assert.Same(goals.LoginGifts.rewardCollection, MetaFixture.Content.MetaScene.dailyLoginRewardCollection);
        Assert.Equal(6, goals.Achievements.achievementTasks.Count);
        Assert.InRange(goals.Tutorials.metaTutorialConfigurations.Length, 6, 10);
    }

    /// <summary>
    /// Replaces one value in a JSON file. For requirements.campaignProgress.campaignId it steps
    /// into requirements and campaignProgress, then sets campaignId. The objects on the way must
    /// exist. The path knows no array indexes, so a row that changes one element supplies the whole
    /// array.
    /// </summary>
    private static void Patch(string path, string key, string json)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        var parts = key.Split('.');
        var node = root;
        foreach (var part in parts[..^1])
            node = node[part]!;
        // The new value is parsed as JSON, which is why strings in the rows carry their own
        // quotes.
        node[parts[^1]] = JsonNode.Parse(json);
        File.WriteAllText(path, root.ToJsonString());
    }

    private static void CopyDirectory(string from, string to)
    {
        // Folders come before files because File.Copy does not create them. The search returns
        // paths that begin with the source folder, so replacing that part gives the same relative
        // path under the target.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        // Needed when the source has no subfolders, as the loop above would then create nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
