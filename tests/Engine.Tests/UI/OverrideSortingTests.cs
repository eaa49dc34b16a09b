/*
 * Checks how a canvas nested in another affects drawing order, hit testing and visibility. Boxes
 * that overlap at the screen centre are drawn through a recording renderer or hit at that point.
 * Draw order is read back to front and hits front to back, so the two lists run opposite ways.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class OverrideSortingTests
{
    /// <summary>
    /// Root canvases at 0 ("base") and 5 ("middle"); under "base" a nested canvas overriding sorting at 10
    /// ("overlay"). The overlay draws last and is hit first; without the override it is part of "base".
    /// </summary>
    [Theory]
    [InlineData(true, "base,middle,overlay", "overlay box,middle box,base box")]
    [InlineData(false, "base,overlay,middle", "middle box,overlay box,base box")]
    public void A_nested_canvas_that_overrides_sorting_draws_and_is_hit_by_its_own_order(bool overrides, string drawn, string hit)
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        ui.Canvas.SceneObject.Name = "base";
        // The boxes all cover the screen centre, and each has its own colour, by which the
        // recorded draw calls are told apart below.
        ui.Box(ui.Canvas, "base box", Placement.Fill(), "#110000");
        var middle = ui.Ui.Canvas("middle", 5);
        ui.Box(middle, "middle box", Placement.Fill(), "#220000");
        var holder = ui.Ui.Group(ui.Canvas, "overlay", Placement.Center(400f, 300f));
        // The sort order is 10 in both cases; without the override it has no effect and the box
        // draws with its parent canvas, below the one at 5.
        holder.SceneObject.AddComponent(new Canvas { overrideSorting = overrides, sortOrder = 10 });
        ui.Box(holder, "overlay box", Placement.Fill(), "#330000");

        ui.Sim.Step();
        var names = new Dictionary<Color, string> { [Color.FromHex("#110000")] = "base", [Color.FromHex("#220000")] = "middle", [Color.FromHex("#330000")] = "overlay" };
        var order = renderer.OfKind(DrawKind.FillRect).Select(c => names[c.Color]);
        Assert.Equal(drawn, string.Join(",", order));
        Assert.Equal(hit, string.Join(",", ui.HitNames(UiFixture.ScreenCentre)));
        // Holds in both cases: the override changes the order but not the layout, which stays
        // centred at (1280 - 400) / 2 and (720 - 300) / 2.
        Assert.Equal(new Rect(440f, 210f, 400f, 300f), holder.GetScreenRect());
    }

    [Fact]
    public void A_disabled_nested_canvas_hides_its_subtree()
    {
        var ui = new UiFixture();
        var holder = ui.Ui.Group(ui.Canvas, "holder", Placement.Fill());
        var nested = holder.SceneObject.AddComponent(new Canvas());
        ui.Box(holder, "inner", Placement.Fill());
        ui.Sim.Step();
        // Shows that the box can be hit at first, so the empty result below comes from disabling
        // the canvas.
        Assert.Equal(["inner"], ui.HitNames(UiFixture.ScreenCentre));

        nested.Enabled = false;
        // No frame is stepped in between: hit testing honours the disabled canvas at once.
        Assert.Empty(ui.HitNames(UiFixture.ScreenCentre));
    }
}
