/*
 * Launches the game twice with a huge remote header: the first launch fetches and caches the
 * settings, and the second acts on them and opens the kill page.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.KillSwitch;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.foundation.killswitch;

/// <summary>A remote text of any length shows, capped, and the page keeps running.</summary>
public sealed class LongRemoteTextTests
{
    [Fact]
    public void A_five_megabyte_one_word_header_is_shown_capped_and_the_page_draws()
    {
        using var h = new GameHarness();
        var header = new string('W', 5_000_000);
        h.PublishRemoteConfig("{\"killSwitch\":{\"activeForVersions\":[\"1.0.0\"],\"headerText\":\"" + header + "\",\"mainText\":\"Please update.\",\"buttonText\":\"Quit\",\"buttonUrl\":\"   \"}}");
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        // Relaunching before this log line appears could start without the cached settings, and
        // the kill page would not open.
        h.RunUntil("this launch's fetch is cached", () => h.Runtime.Log.Contains("New settings loaded this session; update values accordingly."));

        h.Launch();
        h.RunUntil("the kill page is shown", () => h.InScene(SceneNames.KillSwitch));
        // Draws and steps with the long text in place, so a failure in either surfaces here.
        h.Runtime.Draw(new Engine.Rendering.NullRenderer());
        h.Sim.Step(3);

        var shown = h.Find<UIPageKillSwitch>().headerText!.text;
        // The cap includes the three dots, so they replace letters instead of adding to the
        // length.
        Assert.Equal(ShownText.MaxLength, shown.Length);
        Assert.EndsWith("WWW...", shown);
        // The configured button address is only spaces, and the click has to end in a request to
        // quit.
        h.Click(h.Button("Button"));
        Assert.True(h.Platform.QuitRequested);
    }
}
