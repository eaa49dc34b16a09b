/*
 * Plays the meta scene through clicks and the Escape key and checks which page names reach the
 * analytics client. The constructor launches the scene through boot, and each test waits until the
 * main page has been logged before it goes on. Two tests then remember the record count, act, and
 * compare only the screens recorded after it. Waiting comes first because a late record from the
 * launch would otherwise be counted as part of the test.
 */
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Input;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Meta;

namespace Game.Tests.Services.Analytics;

/// <summary>The meta screens as analytics sees them, played through the pointer and the back key.</summary>
public sealed class MetaScreenTrackingTests : IDisposable
{
    private readonly MetaScene meta = new();

    public MetaScreenTrackingTests() => meta.LaunchThroughBoot();

    public void Dispose() => meta.Dispose();

    private GameHarness H => meta.Harness;

    /// <summary>
    /// The starting point counts records of all kinds, not only screens, so it must come from
    /// Records.Count. Skipping happens before the filter for that reason.
    /// </summary>
    private List<string> Screens(int from) =>
        H.AnalyticsClient().Records.Skip(from).Where(r => r.Kind == AnalyticsRecordKind.Screen).Select(r => r.Name).ToList();

    [Fact]
    public void Pages_are_logged_as_they_become_the_top_page_and_closing_an_overlay_logs_the_page_beneath()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        var tracker = meta.Container.Resolve<MetaPageTrackingManager>();
        // Being visible is not enough. The input blocker must be off for the click below to reach
        // the button, and the tracker must already have logged the page, or the launch's own
        // "MainMenu" would land after the count.
        H.RunUntil("the main page shows and is logged", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false } && tracker.LastLoggedPage == main);
        var from = H.AnalyticsClient().Records.Count;

        H.Click(H.Button(MetaScreens.SettingsButtonName));
        // The search includes inactive objects, because the page may not be active until it is
        // shown. Single also fails if the scene holds two of them.
        var settings = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageSettings>(includeInactive: true).Single();
        H.RunUntil("the settings page shows", () => settings.IsVisible() && !main.IsVisible());
        Back();
        H.RunUntil("back on the main page", () => main.IsVisible() && !settings.IsVisible());

        // With the energy set to 3, Play opens the energy offer instead of starting a run.
        meta.Wallet.SetCurrencyValue(meta.Currency("energy"), 3);
        H.Click(H.Button(MetaScreens.PlayButtonName));
        var offer = H.Runtime.Scenes.ActiveScene!.FindAll<UIPageWatchAdForEnergy>(includeInactive: true).Single();
        H.RunUntil("the energy offer shows", offer.IsVisible);
        H.Click(H.Button(MetaScreens.CloseEnergyButtonName));
        var energyForm = H.Runtime.Scenes.ActiveScene!.FindAll<UIFormWatchAdForEnergy>(includeInactive: true).Single();
        // The page and its form are both waited for, because the hiding of each has its own log
        // entry. Stopping at the first could miss the last "MainMenu".
        H.RunUntil("the offer closes", () => !offer.IsVisible() && !energyForm.IsVisible());

        // Closing the offer logs the meta frame's page twice: once as the energy form hides, once as its page hands over.
        Assert.Equal(["Settings", "MainMenu", "WatchAdForEnergy", "MainMenu", "MainMenu"], Screens(from));
    }

    [Fact]
    public void The_first_tracked_page_of_a_meta_scene_is_logged_and_every_tracked_page_has_a_tracking_name()
    {
        H.RunUntil("the main page is logged", () => Screens(0).Contains("MainMenu"));
        var pages = H.Runtime.Scenes.ActiveScene!.FindAll<UITrackedPage>(includeInactive: true);
        Assert.NotEmpty(pages);
        Assert.All(pages, p => Assert.False(string.IsNullOrWhiteSpace(p.TrackingName), p.Name));
        // Equal counts before and after Distinct mean that no two pages share a name, so a logged
        // name points to one page.
        Assert.Equal(pages.Count, pages.Select(p => p.TrackingName).Distinct().Count());
    }

    [Fact]
    public void A_page_shown_again_while_it_is_the_last_one_logged_is_not_logged_again()
    {
        var main = H.Find<UIPageMain>();
        var tracker = meta.Container.Resolve<MetaPageTrackingManager>();
        H.RunUntil("the main page is logged", () => tracker.LastLoggedPage == main);
        var from = H.AnalyticsClient().Records.Count;
        // The tracker is called directly, with no page change. It already holds main as its last
        // logged page, so both calls must add nothing.
        tracker.OnPageBecameVisible(main);
        tracker.OnPageBecameVisible(main);
        Assert.Empty(Screens(from));
    }

    /// <summary>
    /// The key is down for one step and up for the next, so the game sees a complete press and a
    /// later press would count as a new one.
    /// </summary>
    private void Back()
    {
        H.Pointer.SetKey(Key.Escape, true);
        H.Step();
        H.Pointer.SetKey(Key.Escape, false);
        H.Step();
    }
}
