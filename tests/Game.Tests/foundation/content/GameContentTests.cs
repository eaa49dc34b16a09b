/*
 * Loads the shipped content folder through GameContent.Load and checks that references between
 * files resolve to shared objects, then replaces single files in a temporary copy and checks that
 * the load is refused with the file and field named. The second test builds its copy with
 * CopyDirectory and deletes it afterwards.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Data.Id;
using Engine.Content;

namespace Game.Tests.Content;

public class GameContentTests
{
    [Fact]
    public void The_whole_content_folder_loads_and_every_reference_resolves()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var coins = content.Set.Get<CurrencyId>("coins");
        // Same, not Equal: the binding, the currency collection and the set must all hold one
        // CurrencyId instance for "coins".
        Assert.Same(coins, content.CurrencyBindings.Coins);
        Assert.Same(coins, content.Currencies.GetFromIdentifier("coins")!.CurrencyId);
        Assert.Equal("player_level", content.CurrencyBindings.PlayerLevel.ShortId);
        Assert.NotEmpty(content.FtueCore.Milestones);
        Assert.StartsWith("https://", content.WebPages.host);
        Assert.Equal("", content.Attribution.devKey);
        Assert.Same(content.Set.Get<CurrencyId>("energy"), content.WatchAdForEnergy.RewardFromAd.currencyId);
    }

    [Theory]
    [InlineData("currency-bindings.json", "{\"coins\":\"nope\",\"playerXp\":\"player-xp\",\"playerLevel\":\"player-level\",\"dailyLoginGiftToken\":\"daily-login-gift-token\"}", "coins")]
    [InlineData("tutorial/ftue-core.json", "{\"tutorialCampaignId\":\"tutorial\",\"world1CampaignId\":\"world1\"}", "roomXpProvider")]
    [InlineData("ids/currencies/gems.json", "{\"serialNumber\":1001,\"shortId\":\"gems\"}", "serialNumber")]
    public void Bad_content_stops_the_load_naming_the_file_and_field(string file, string json, string field)
    {
        var root = Path.Combine(Path.GetTempPath(), "ostrand-content-" + Guid.NewGuid().ToString("N"));
        CopyDirectory(GameContent.FindRoot(), root);
        try
        {
            File.WriteAllText(Path.Combine(root, file), json);
            var e = Assert.Throws<ContentException>(() => GameContent.Load(root));
            // Accepts the file either as the error's own location or as a mention in its message,
            // since a broken reference may be reported from either side.
            Assert.Contains(e.Errors, error => error.File.Replace('\\', '/').EndsWith(file) || error.Message.Contains(file));
            Assert.Contains(field, e.Message);
        }
        finally
        {
            // Runs on a failed assertion as well, so no copy is left behind.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// File.Copy does not create folders, so the whole directory tree is made before any file is
    /// copied. Listed paths begin with the source root, and replacing it gives the target path.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
