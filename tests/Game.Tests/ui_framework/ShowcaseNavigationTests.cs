/*
 * Plays the built showcase through ShowcaseWorld and checks navigation, the overlay, scrolling,
 * staggered items and a long random run. Click presses the screen point at a button's centre for
 * three frames of 1/60 s, and Settle then steps until no form, page or activity transition is
 * running. The tests read the outcome from UIActivityList and the screens themselves. StartFrames
 * steps the world too, so it has to be called before Settle when a transition's beginning matters.
 */
using Brindlecove.UI;
using Brindlecove.UI.Management;
using Brindlecove.UI.Testing;
using Engine.UI;

namespace Game.Tests.UiFramework;

/// <summary>The showcase played headless by pointer presses and the back key, as a player would.</summary>
public sealed class ShowcaseNavigationTests
{
    [Fact]
    public void Buttons_with_triggers_switch_pages_and_forms_and_escape_goes_back()
    {
        var s = new ShowcaseWorld();
        var ui = s.Screens;
        s.Settle("the home form is shown");
        Assert.True(ui.Home.IsVisible());
        Assert.Equal(ui.Pages[0], ui.Tabs.current);

        s.Click("Tab Heroes");
        s.Settle("the heroes page is shown");
        // Joining the names checks the whole set: a second visible page would make the string
        // longer.
        Assert.Equal("Page Heroes", string.Join(",", ui.Pages.Where(p => p.IsVisible()).Select(p => p.Name)));

        s.Click("Open Details");
        s.Settle("the details form is shown");
        Assert.Equal([ui.Details], UIActivityList.GetAll(true));

        s.World.PressBack();
        s.Settle("back on the home form");
        Assert.Equal([ui.Home], UIActivityList.GetAll(true));
        // Going back restores the home form with the heroes page still selected, so opening
        // another form does not reset the tabs.
        Assert.Equal(ui.Pages[1], ui.Tabs.current);

        s.World.PressBack();
        s.Settle("nothing to go back to");
        Assert.Equal([ui.Home], UIActivityList.GetAll(true));
    }

    [Fact]
    public void The_overlay_sits_on_top_its_backdrop_catches_presses_and_close_goes_back()
    {
        var s = new ShowcaseWorld();
        var ui = s.Screens;
        var backdropClicks = 0;
        s.Settle("the home form is shown");
        s.Click("Open Notice");
        s.Settle("the notice is shown");
        ui.Notice.graphic!.onClicked += () => backdropClicks++;

        Assert.Equal(ui.Notice, UIActivityList.GetTopVisible());
        // The press goes to the button's place on screen, not to the button, so whatever lies on
        // top receives it. Here that is the backdrop, and Details stays hidden.
        s.Click("Open Details");
        s.Settle("the press stayed on the backdrop");
        Assert.Equal(1, backdropClicks);
        Assert.False(ui.Details.IsVisible());

        s.Click("Notice Close");
        s.Settle("the notice is gone");
        Assert.Equal([ui.Home], UIActivityList.GetAll(true));
        s.Click("Open Details");
        s.Settle("the details form is shown");
        Assert.True(ui.Details.IsVisible());
        Assert.Equal(1, backdropClicks);
    }

    [Fact]
    public void Pressing_a_world_card_scrolls_it_to_the_middle_of_the_strip()
    {
        var s = new ShowcaseWorld();
        s.Settle("the home form is shown");
        s.Click("Tab Worlds");
        s.Settle("the worlds page is shown");
        var strip = s.Screens.Canvas.SceneObject.GetComponentsInChildren<UIScrollRect>(includeInactive: true).Single();
        // Settle watches transitions, not scrolling, so 120 frames (2 s) give the strip time to
        // come to rest.
        s.World.Step(120);
        var card = s.Screens.Button("World Glass Dunes");
        Assert.True(strip.TryCalculateNormalizedPosition(card.rectTransform, out var target));
        // The strip must start away from the target, or the check after the click would pass
        // without any scrolling.
        Assert.NotEqual(target.X, strip.normalizedPosition.X, 2);

        s.Click("World Glass Dunes");
        s.World.Step(120);
        Assert.Equal(target.X, strip.normalizedPosition.X, 2);
        var centre = card.rectTransform.GetScreenRect().Center.X;
        // The canvas is 1280 wide, so its middle is 640; the range allows 10 either way.
        Assert.InRange(centre, 630f, 650f);
    }

    /// <summary>With the delayed settings, items start 0.1 s apart in list order on a show and from the last on a hide.</summary>
    [Fact]
    public void Items_pop_in_one_after_another_and_leave_in_reverse()
    {
        var s = new ShowcaseWorld();
        var items = s.Items(s.Screens.Home);
        // Recording comes before Settle, which would step past the starts. Progress above 0 marks
        // the start of a show, and below 1 the start of a hide.
        var shown = StartFrames(s, items, i => i.Progress > 0f);
        s.Settle("the home form is shown");

        s.Click("Open Details");
        var hidden = StartFrames(s, items, i => i.Progress < 1f);

        // With fewer than two items AssertSteps would compare nothing and pass.
        Assert.Equal(3, items.Length);
        AssertSteps(shown);
        // The last item leaves first, so frames such as 112, 106, 100 are turned round to rise by
        // 6 each.
        AssertSteps(hidden.Reverse().ToArray());
    }

    /// <summary>
    /// A press every frame (no delay, held up to 0.05 s of unscaled time), with scaled time 50 times as fast so
    /// the screens' own transitions (scaled) take a frame or two and the run stays short.
    /// </summary>
    [Fact]
    public void The_random_runner_presses_ten_thousand_visible_buttons_without_a_fault()
    {
        var s = new ShowcaseWorld();
        var runner = s.Screens.Runner;
        // One frame now counts as 50/60, about 0.83 s of scaled time, which is longer than a 0.28
        // s pop. The holds use unscaled time and are unaffected.
        s.World.Runtime.Time.TimeScale = 50f;
        runner.type = new UITestTypeRandom { delay = 0f, minClickDuration = 0f, maxClickDuration = 0.05f };
        var clicks = 0;
        runner.onEventSystemChanged += () => runner.Events!.onCommand += (_, e) => clicks += e == ETestEvents.PointerClick ? 1 : 0;
        runner.Play();

        // The limit leaves six frames for each press on average. UiWorld sets RethrowExceptions,
        // so an exception ends the run here instead of only being logged.
        s.World.Sim.RunUntil("ten thousand presses", () => clicks >= 10_000, 60_000);
        runner.Stop();

        Assert.DoesNotContain(s.World.Runtime.Log.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Warning);
        Assert.False(runner.IsPlaying);
        // Getting 0 shows that Stop reset the numbering after thousands of ids.
        Assert.Equal(0, runner.GetNextId());
    }

    // The frame each item first meets the test, stepping until all have.
    private static int[] StartFrames(ShowcaseWorld s, UIPopItem[] items, Func<UIPopItem, bool> started)
    {
        var frames = new int[items.Length];
        // Here -1 means "not started yet"; the first match replaces it and later frames leave it
        // alone.
        Array.Fill(frames, -1);
        s.World.Sim.RunUntil("every item started", () =>
        {
            for (var i = 0; i < items.Length; i++)
            {
                if (frames[i] < 0 && started(items[i]))
                    frames[i] = s.World.Runtime.Time.FrameCount;
            }

            return frames.All(f => f >= 0);
        }, 120);
        return frames;
    }

    // Six frames of 1/60 s make the 0.1 s delay.
    private static void AssertSteps(int[] frames)
    {
        for (var i = 1; i < frames.Length; i++)
            Assert.InRange(frames[i] - frames[i - 1], 6, 7);
    }
}
