/*
 * Tests how a canvas turns the window size into a scale and how placed elements follow it. Null
 * renderers of different sizes stand for the window, passed to the layout directly or set on the
 * simulation before a step. The reference size is 1280 by 720, which gives a scale of 1.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasScaleTests
{
    /// <summary>
    /// A match of 0 takes the width ratio and 1 the height ratio; between them the blend is
    /// geometric. For 1920 by 720 at 0.5 that is the square root of 1.5 * 1, and for 2560 by 360
    /// the ratios 2 and 0.5 cancel out to 1, where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1920, 720, 0f, 1.5f)]
    [InlineData(1920, 720, 1f, 1f)]
    [InlineData(1920, 720, 0.5f, 1.2247449f)]
    [InlineData(640, 720, 0f, 0.5f)]
    [InlineData(2560, 360, 0.5f, 1f)]
    public void Scale_blends_the_width_and_height_ratios(int width, int height, float match, float expected)
    {
        var ui = new UiFixture();
        ui.Canvas.matchWidthOrHeight = match;
        ui.Canvas.UpdateLayout(new NullRenderer(width, height));

        Assert.Equal(expected, ui.Canvas.scaleFactor, 5);
        Assert.Equal(new Vector2(width, height) / expected, ui.Canvas.size);
    }

    [Fact]
    public void Layout_keeps_its_place_when_the_window_is_resized()
    {
        var ui = new UiFixture();
        var corner = ui.Ui.Group(ui.Canvas, "corner", Placement.At(Alignment.TopRight, 100, 50, -10, 10));
        var fill = ui.Ui.Group(ui.Canvas, "fill", Placement.Fill(20));
        // The right edge keeps a gap of 10: 1280 - 100 - 10 = 1170.
        Assert.Equal(new Rect(1170, 10, 100, 50), corner.GetScreenRect());

        ui.Sim.Renderer = new NullRenderer(1920, 1080);
        ui.Sim.Step();

        Assert.Equal(1.5f, ui.Canvas.scaleFactor);
        // Size and gap both grow by 1.5, so the left edge is 1920 - 150 - 15 = 1755. The filling
        // group likewise has margins of 30 instead of 20.
        Assert.Equal(new Rect(1755, 15, 150, 75), corner.GetScreenRect());
        Assert.Equal(new Rect(30, 30, 1860, 1020), fill.GetScreenRect());
    }

    [Fact]
    public void Bad_settings_fail_loudly_and_a_minimised_window_keeps_the_last_size()
    {
        var ui = new UiFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.referenceResolution = new Vector2(0, 720));
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.matchWidthOrHeight = 1.5f);

        ui.Canvas.UpdateLayout(new NullRenderer(2560, 1440));
        // A size of zero would give a scale of zero, and the canvas size is the window divided by
        // the scale. The draw must therefore leave the last size and scale in place.
        ui.Canvas.DrawScreen(new NullRenderer(0, 0));
        Assert.Equal(new Vector2(2560, 1440), ui.Canvas.screenSize);
        Assert.Equal(2f, ui.Canvas.scaleFactor);
    }
}
