/*
 * Checks the economy content of the meta game: campaigns, rewards, player levels and upgrades. The
 * first test changes a single value in a copy of the content and expects the load to fail with an
 * error at that place. The second reads the content shared through MetaFixture, so it must leave
 * it unchanged.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.meta;

public class MetaEconomyContentTests
{
    /// <summary>
    /// Each row gives a file, the dotted key to change, the new value as JSON, and text the error's
    /// field must contain. For example, the totals 100, 90, 300 fall at index 1, so the error is
    /// expected at totalXpRequired[1]; naming level-02 twice is reported at the second entry,
    /// rewards[1].
    /// </summary>
    [Theory]
    [InlineData("campaigns/worlds/world2.json", "coreWorld", "\"nowhere\"", "coreWorld")]
    [InlineData("worlds/world2.json", "worldSettings.roomCollections", "[\"world1/outskirts\", \"world1/old-woods\"]", "roomCollections")]
    [InlineData("meta-heroes/vela.json", "coreCharacter", "\"nobody\"", "coreCharacter")]
    [InlineData("meta-weapons/w3.json", "coreWeaponConfigAssetReference", "\"nothing\"", "coreWeaponConfigAssetReference")]
    [InlineData("campaigns/room-rewards/world1.json", "roomRewards", "[{\"roomToComplete\": 10, \"rewardId\": \"level-02\"}]", "roomRewards[0].rewardId")]
    [InlineData("player-level/level-table.json", "totalXpRequired", "[100, 90, 300]", "totalXpRequired[1]")]
    [InlineData("player-level/level-rewards.json", "rewards", "[\"levels/level-02\", \"levels/level-03\"]", "rewards")]
    [InlineData("player-level/level-rewards.json", "rewards", "[\"levels/level-02\", \"levels/level-02\"]", "rewards[1]")]
    [InlineData("player-level/level-rewards.json", "rewards", "[\"rooms/world1-room-10\"]", "rewards[0]")]
    [InlineData("player-upgrades/available-at-level.json", "playerUpgradeCountAvailableDeltas", "[2, 1, 1]", "playerUpgradeCountAvailableDeltas")]
    [InlineData("player-upgrades/data/edge.json", "perkProviders", "[\"damage-up\"]", "perkProviders")]
    [InlineData("campaigns/prices/world1.json", "cost", "{\"value\": -1, \"currencyId\": \"energy\"}", "cost.value")]
    public void Meta_economy_content_that_would_fail_in_play_stops_the_load_naming_file_and_field(string file, string key, string json, string field)
    {
        using var content = new ContentCopy();
        var root = content.Root;
        Patch(Path.Combine(root, file), key, json);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(root));

        // The field may be longer than the expected text, and only the file name is compared, not
        // its folder. Backslashes are turned into slashes first.
        Assert.Contains(e.Errors, error => error.Field.Contains(field) && error.File.Replace('\\', '/').EndsWith(Path.GetFileName(file)));
    }

    [Fact]
    public void The_game_s_campaigns_rewards_levels_and_upgrades_are_authored_in_full()
    {
        var economy = MetaFixture.Content.MetaEconomy;

        Assert.InRange(economy.Campaigns.campaigns.Length, 2, 3);
        Assert.DoesNotContain(economy.Campaigns.campaigns, c => c.CampaignId.ShortId == "campaign_tutorial");
        Assert.InRange(economy.PlayerXp.levelTable.GetLevelCount(), 30, 50);
        // There must be one reward entry per level, so the two lists have to grow together.
        Assert.Equal(economy.PlayerXp.levelTable.GetLevelCount(), economy.PlayerXp.playerLevelRewardCollection.rewards.Count);
        Assert.InRange(economy.PlayerUpgrades.playerUpgradesDataCollection.GetCount(), 3, 6);
        Assert.InRange(economy.PlayerUpgrades.playerUpgradeOrder.upgrades.Length, 30, 60);
    }

    // Sets the value at a dotted key path of the file's JSON.
    private static void Patch(string path, string key, string json)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        var parts = key.Split('.');
        var node = root;
        // Steps through every part but the last, which is set below. "cost.value" steps into cost
        // and sets value; "coreWorld" takes no step and is set on the root. A missing part on the
        // way throws.
        foreach (var part in parts[..^1])
            node = node[part]!;
        // The text is parsed, so a string value needs its own quotes inside the row.
        node[parts[^1]] = JsonNode.Parse(json);
        File.WriteAllText(path, root.ToJsonString());
    }
}
