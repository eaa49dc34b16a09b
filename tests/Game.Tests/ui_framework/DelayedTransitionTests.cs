/*
 * Tests how a screen staggers the show and hide of its items, and when it reports its own end.
 * Each test gives a screen delayed settings, adds items that last a set number of frames, changes
 * visibility and steps on. The log then holds absolute frame numbers, which are compared relative
 * to the frame of the change.
 */
using Brindlecove.UI;

namespace Game.Tests.UiFramework;

public sealed class DelayedTransitionTests
{
    /// <summary>
    /// Frames are 1/32 s and the delay 0.125 s, so each next item starts 4 frames later:
    ///   show:            A@0  B@4  C@8
    ///   hide (reversed): C@0  B@4  A@8
    /// No wait follows the last item; an immediate change or a delay of 0 starts every item in one frame.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.125f, 3, "A show @0|B show @4|C show @8")]
    [InlineData(false, false, 0.125f, 3, "C hide @0|B hide @4|A hide @8")]
    [InlineData(true, true, 0.125f, 3, "A show now @0|B show now @0|C show now @0")]
    [InlineData(false, true, 0.125f, 3, "C hide now @0|B hide now @0|A hide now @0")]
    [InlineData(true, false, 0f, 3, "A show @0|B show @0|C show @0")]
    [InlineData(true, false, -1f, 2, "A show @0|B show @0")]
    [InlineData(true, false, 0.125f, 1, "A show @0")]
    public void Items_start_one_after_another(bool visible, bool immediate, float delay, int count, string expected)
    {
        var world = new UiWorld();
        var settings = new UITransitionSettingsDelayed { delayVisibleItems = delay, delayInvisibleItems = delay };
        var screen = world.Screen<TestScreen>("S", setUp: s =>
        {
            // The screen starts in the opposite state, so the call under test is a real change.
            s.visibleOnStart = !visible;
            s.settingsVisible = s.settingsInvisible = settings;
        });
        foreach (var name in new[] { "A", "B", "C" }.Take(count))
            world.Item(screen, name, frames: 1);
        // The starting state has to settle and its entries be dropped first, or they would mix
        // with the items read below.
        world.Step(2);
        world.TakeLog();

        var start = world.Runtime.Time.FrameCount;
        screen.SetVisibility(visible, immediate);
        // The last of three items starts at frame 8 and lasts one frame, so 12 steps also cover
        // the screen's end.
        world.Step(12);

        var items = world.Log.Where(l => l.Contains('@'))
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l, "@(\\d+)", m => "@" + (int.Parse(m.Groups[1].Value) - start)));
        Assert.Equal(expected, string.Join("|", items));
        Assert.Contains($"S ended {visible}", world.Log);
    }

    /// <summary>
    /// Slow starts at frame 0 and needs 20 frames; Quick starts at 4 and is done long before. The
    /// screen must end at 20, not when the last started item finishes.
    /// </summary>
    [Fact]
    public void The_end_waits_for_every_item_in_list_order()
    {
        var world = new UiWorld();
        var screen = world.Screen<TestScreen>("S", setUp: s => s.settingsVisible = new UITransitionSettingsDelayed { delayVisibleItems = 0.125f });
        world.Item(screen, "Slow", frames: 20);
        world.Item(screen, "Quick", frames: 1);
        world.Step();
        var start = world.Runtime.Time.FrameCount;
        screen.SetVisibility(true);

        world.Sim.RunUntil("the show ends", () => world.Log[^1] == "S ended True", 40);
        Assert.Equal(start + 20, world.Runtime.Time.FrameCount);
    }

    /// <summary>At a time scale of 0 a scaled stagger never starts its second item; an unscaled one runs as at full speed.</summary>
    [Theory]
    [InlineData(true, "C hide @0|B hide @4|A hide @8", true)]
    [InlineData(false, "C hide @0", false)]
    public void An_unscaled_stagger_finishes_at_a_time_scale_of_0(bool unscaled, string expected, bool ends)
    {
        var world = new UiWorld();
        var settings = new UITransitionSettingsDelayed { delayInvisibleItems = 0.125f, unscaledTime = unscaled };
        var screen = world.Screen<TestScreen>("S", setUp: s =>
        {
            s.visibleOnStart = true;
            s.settingsInvisible = settings;
        });
        foreach (var name in new[] { "A", "B", "C" })
            world.Item(screen, name, frames: 1);
        world.Step(2);
        world.TakeLog();

        // Time stops only after the screen has settled in its visible state, so the scale affects
        // nothing but the hide.
        world.Runtime.Time.TimeScale = 0f;
        var start = world.Runtime.Time.FrameCount;
        screen.SetVisibility(false);
        world.Step(16);

        var items = world.Log.Where(l => l.Contains('@'))
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l, "@(\\d+)", m => "@" + (int.Parse(m.Groups[1].Value) - start)));
        Assert.Equal(expected, string.Join("|", items));
        Assert.Equal(ends, world.Log.Contains("S ended False"));
    }
}
