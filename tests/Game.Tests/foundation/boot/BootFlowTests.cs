/*
 * Drives whole launches of the game through GameHarness and checks which scene a player ends up
 * in. A first launch stops at the terms and goes on to the tutorial once they are accepted; a
 * later launch on the same harness finds the stored flag and skips them. A published kill switch
 * takes effect one launch after it is fetched, and a saved state that cannot be used is copied
 * aside before a new player starts.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.KillSwitch;
using _Wickerby.Scripts.TermsOfUse;
using Game.Tests.Support;

namespace Game.Tests.Boot;

public class BootFlowTests
{
    private const string KillThisVersion =
        "{\"killSwitch\":{\"activeForVersions\":[\"1.0.0\"],\"headerText\":\"Time for an update\",\"mainText\":\"Please update.\",\"buttonText\":\"Update\",\"buttonUrl\":\"URL\"}}";

    [Fact]
    public void First_launch_shows_the_terms_and_accepting_launches_the_tutorial_and_the_next_launch_skips_the_terms()
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        // Thirty more frames show that the terms scene waits for the player and does not move on
        // by itself, and the log shows that boot has not begun to wait for the back end.
        h.Sim.Step(30);
        Assert.True(h.InScene(SceneNames.TermsOfUse));
        Assert.False(h.Runtime.Log.Contains(BootManager.WaitingForBackendLine));
        Assert.Equal("TermsOfUse", h.Boot<_Wickerby.Scripts.Services.Analytics.LocalAnalyticsClient>().CurrentScreen);

        var form = h.Find<UIFormTermsOfUse>();
        h.Click(h.Button("Accept Button"));
        Assert.True(form.load!.ActiveSelf);
        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));
        Assert.Contains("\"hasAcceptedTermsOfUse\":true", h.Store.GetString("ostrand.v1.gamestate"));

        // Launching again on the same harness keeps its store, so the accepted flag carries over.
        h.Launch();
        h.RunUntil("the second launch routes past the terms", () => h.InScene(SceneNames.CoreLoader));
        // A log line merely containing this word fails the check, so new boot messages must not
        // mention it on this path.
        Assert.DoesNotContain(h.Runtime.Log.Lines, l => l.Text.Contains("TermsOfUse"));
    }

    [Fact]
    public void The_terms_buttons_open_the_two_documents()
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Terms Of Use Button"));
        h.Click(h.Button("Privacy Button"));
        Assert.Equal(["https://wickerby.example/ostrand/terms-of-use/", "https://wickerby.example/ostrand/privacy-policy/"], h.Platform.OpenedUrls);
        Assert.True(h.InScene(SceneNames.TermsOfUse));
    }

    /// <summary>
    /// A blank or whitespace address makes the button quit the game, an https address is opened
    /// without quitting, and a file address does neither. The kill page stays up in each case.
    /// </summary>
    [Theory]
    [InlineData("", true, null)]
    [InlineData("   ", true, null)]
    [InlineData("https://wickerby.example/update", false, "https://wickerby.example/update")]
    [InlineData("file:///etc/passwd", false, null)]
    public void A_fetched_kill_switch_shows_its_page_from_the_next_launch(string url, bool quits, string? opened)
    {
        using var h = new GameHarness();
        // Replace is case-sensitive, so it fills in the value and leaves the key buttonUrl intact.
        h.PublishRemoteConfig(KillThisVersion.Replace("URL", url));
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        h.RunUntil("this launch still routes into the tutorial", () => h.InScene(SceneNames.CoreLoader));
        // Routing may come before the fetch completes; the launch goes on until it has.
        h.RunUntil("this launch's fetch is cached", () => h.Runtime.Log.Contains("New settings loaded this session; update values accordingly."));

        // The second launch must come after the fetch is cached, because the page is shown from
        // the cached settings.
        h.Launch();
        h.RunUntil("the kill page is shown", () => h.InScene(SceneNames.KillSwitch));
        h.Sim.Step();
        var page = h.Find<UIPageKillSwitch>();
        Assert.Equal("Time for an update", page.headerText!.text);
        Assert.Equal("Update", page.buttonText!.text);
        Assert.Equal("KillSwitch", h.Boot<_Wickerby.Scripts.Services.Analytics.LocalAnalyticsClient>().CurrentScreen);

        h.Click(h.Button("Button"));
        Assert.Equal(quits, h.Platform.QuitRequested);
        Assert.Equal(opened is null ? [] : [opened], h.Platform.OpenedUrls);
        Assert.True(h.InScene(SceneNames.KillSwitch));
    }

    [Fact]
    public void An_unusable_stored_state_is_backed_up_and_a_new_player_starts()
    {
        using var h = new GameHarness();
        h.Store.SetString("ostrand.v1.gamestate", "{\"_version\":4,\"globalRunCount\":12}");
        h.Launch();
        h.Sim.Step(2);
        Assert.Equal("{\"_version\":4,\"globalRunCount\":12}", h.Store.GetString("ostrand.v1.gamestate.backup"));
        // The new state must be written with version 6 as its first property, so this breaks if
        // the version or the property order changes.
        Assert.StartsWith("{\"_version\":6,", h.Store.GetString("ostrand.v1.gamestate"));
        Assert.True(h.InScene(SceneNames.TermsOfUse));
    }
}
