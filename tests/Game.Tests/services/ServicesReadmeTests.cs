/*
 * Holds the README to the code: it must name the analytics file, the notification store key, the
 * ads settings file and the three chance settings.
 */
using _Wickerby.Scripts.Services;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.Services.Notifications;

namespace Game.Tests.Services;

public sealed class ServicesReadmeTests
{
    [Fact]
    public void The_readme_says_where_the_analytics_record_and_the_notifications_live_and_how_to_make_ads_fail()
    {
        // The checkout's README, three folders above the test fixture content.
        var readme = File.ReadAllText(Path.GetFullPath(Path.Combine(Game.Harness.FixtureContent.Root, "..", "..", "..", "README.md")));
        // The names come from the code's own constants, so renaming one fails this test until the
        // README follows.
        Assert.Contains(AnalyticsFileWriter.FileName, readme);
        Assert.Contains(LocalNotificationCentre.StoreKey, readme);
        Assert.Contains("content/" + ServicesContent.AdsFile, readme);
        Assert.Contains("Nothing leaves the machine", readme);
        foreach (var chance in new[] { "notReadyChance", "failChance", "errorChance" })
            Assert.Contains(chance, readme);
    }
}
