/*
 * Checks the two components that fit the UI to a screen with unsafe margins: one sets a rect's
 * anchors, the other widens a canvas's reference resolution and chooses whether it matches width
 * or height. The anchor theory hands its rectangles straight to ApplySafeArea. The remaining tests
 * report a screen through ScreenInfo and then step the world, because the components pick up the
 * new values during the step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UiFramework;
using Game.UI;

namespace Game.Tests.Screens.Layout;

public class SafeAreaTests
{
    // Safe areas are y-down screen pixels; anchors are the UI's y-down anchors (minimum = top left).
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, "", 0, 0, 1, 1)]
    [InlineData(2000, 1000, 100, 0, 1900, 1000, "", 0.0525, 0, 1.0025, 1)] // a notch on the left: the centre ratio widens the share
    [InlineData(2000, 1000, 100, 0, 1900, 1000, "left", 0, 0, 1.0025, 1)]
    [InlineData(1000, 2000, 0, 100, 1000, 1900, "", 0, 0.05, 1, 1)] // a notch at the top pushes the top edge down
    [InlineData(1000, 2000, 0, 100, 1000, 1900, "top", 0, 0, 1, 1)]
    [InlineData(2000, 1000, 100, 50, 1700, 900, "left right top bottom", 0, 0, 1, 1)]
    public void The_safe_rect_takes_anchors_from_the_margins_by_the_centre_ratio(
        int width, int height, float x, float y, float w, float h, string ignore, float minX, float minY, float maxX, float maxY)
    {
        var world = new UiWorld();
        var rect = world.Ui.Group(world.Canvas, "Safe", Placement.Center(300f, 200f));
        var controller = rect.SceneObject.AddComponent(new SafeAreaController
        {
            safeRect = rect,
            ignoreLeft = ignore.Contains("left"),
            ignoreRight = ignore.Contains("right"),
            ignoreTop = ignore.Contains("top"),
            ignoreBottom = ignore.Contains("bottom"),
        });

        // In the left-notch row the margin is 100 / 2000 = 0.05 and the safe centre 1050 lies at
        // 1.05 times the screen centre, giving 0.05 * 1.05 = 0.0525. The right anchor ends
        // slightly past the screen, at 1.0025, even when the left margin is ignored. The top
        // margin is not scaled: 100 / 2000 stays 0.05.
        controller.ApplySafeArea(new Rect(x, y, w, h), new Rect(0f, 0f, width, height));

        AssertNear(new Vector2(minX, minY), rect.anchorMin);
        AssertNear(new Vector2(maxX, maxY), rect.anchorMax);
        // The rect began as a 300 by 200 box, so zero shows that the old size was cleared; left in
        // place, it would be added to the area between the anchors.
        Assert.Equal(Vector2.Zero, rect.sizeDelta);
    }

    [Fact]
    public void The_controller_reads_the_safe_area_the_front_end_reports_and_refits_when_the_screen_turns()
    {
        var world = new UiWorld();
        var screen = ScreenInfo.For(world.Runtime);
        // A report without a safe rectangle counts the whole screen as safe, hence anchors from 0
        // to 1.
        screen.Report(new Vector2(1280f, 720f));
        var rect = world.Ui.Group(world.Canvas, "Safe", Placement.Fill());
        rect.SceneObject.AddComponent(new SafeAreaController { safeRect = rect });
        world.Step();
        AssertNear(Vector2.Zero, rect.anchorMin);
        AssertNear(Vector2.One, rect.anchorMax);

        // Only the report changes and ApplySafeArea is not called: the component has to notice by
        // itself on the next step. The top margin of 100 / 2000 gives 0.05.
        screen.Report(new Vector2(1000f, 2000f), new Rect(0f, 100f, 1000f, 1800f));
        world.Step();
        AssertNear(new Vector2(0f, 0.05f), rect.anchorMin);
    }

    /// <summary>
    /// An aspect of 1920 / 1080 or wider matches the height (1), a narrower one the width (0).
    /// Margins are added to the reference in screen pixels: 100 left and 100 right turn 1920 into
    /// 2120, and 60 above and 60 below turn 1080 into 1200.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, 1920, 1080, 1f)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, 1920, 1080, 1f)] // the authored aspect itself matches the height
    [InlineData(960, 720, 0, 0, 960, 720, 1920, 1080, 0f)] // narrower: match the width
    [InlineData(2400, 1080, 100, 0, 2200, 1080, 2120, 1080, 1f)] // wider, notched: the margins widen the reference
    [InlineData(1080, 1920, 0, 60, 1080, 1800, 1920, 1200, 0f)]
    public void The_canvas_helper_widens_the_reference_by_the_unsafe_margins_and_matches_by_the_aspect(
        int width, int height, float x, float y, float w, float h, float refX, float refY, float match)
    {
        var world = new UiWorld();
        ScreenInfo.For(world.Runtime).Report(new Vector2(width, height), new Rect(x, y, w, h));
        var canvas = world.Ui.Canvas("Meta Canvas");
        canvas.referenceResolution = new Vector2(1920f, 1080f);
        canvas.SceneObject.AddComponent(new UICanvasHelper());
        // The renderer has a size of its own beside the reported one, so both are given the same
        // size before the step.
        world.Sim.Renderer = new NullRenderer(width, height);
        world.Step();

        Assert.Equal(new Vector2(refX, refY), canvas.referenceResolution);
        Assert.Equal(match, canvas.matchWidthOrHeight);
    }

    [Fact]
    public void The_canvas_helper_switches_to_width_when_the_window_narrows()
    {
        var world = new UiWorld();
        var canvas = world.Ui.Canvas("Meta Canvas");
        canvas.referenceResolution = new Vector2(1920f, 1080f);
        canvas.SceneObject.AddComponent(new UICanvasHelper());
        ScreenInfo.For(world.Runtime).Report(new Vector2(1280f, 720f));
        world.Step();
        Assert.Equal(1f, canvas.matchWidthOrHeight);

        // 900 / 720 is 1.25, below the authored 1.78, so the match flips to width. Without margins
        // the reference stays as authored through both fits.
        ScreenInfo.For(world.Runtime).Report(new Vector2(900f, 720f));
        world.Sim.Renderer = new NullRenderer(900, 720);
        world.Step();
        Assert.Equal(0f, canvas.matchWidthOrHeight);
        Assert.Equal(new Vector2(1920f, 1080f), canvas.referenceResolution);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The tolerance is far below 0.0025, the smallest shift the anchor theory has to tell
        // apart.
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
