/*
 * Checks the stencil calls that masks make while a frame is drawn, and that the recording renderer
 * rejects calls in the wrong order. The mask tests install a RecordingRenderer, build the objects,
 * step once and compare the recorded calls. A mask writes its shape with a reference number, its
 * children are drawn only where the stencil equals that number, and the shape is then written
 * again to restore the previous value.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class StencilMaskTests
{
    public static TheoryData<string> MaskShapes => ["rect", "rounded", "ellipse"];

    /// <summary>
    /// The rect and the rounded case are the same box with a different corner radius, while the
    /// ellipse needs a Shape component; all are 200 x 100.
    /// </summary>
    private static Graphic MaskGraphic(UiFixture ui, string shape)
    {
        var placement = Placement.Center(200, 100);
        if (shape == "ellipse")
            return ui.Ui.Group(ui.Canvas, "Mask", placement).SceneObject.AddComponent(new Shape { shape = ShapeKind.Ellipse });
        var box = ui.Box(ui.Canvas, "Mask", placement);
        box.cornerRadius = shape == "rounded" ? 20f : 0f;
        return box;
    }

    [Theory]
    [MemberData(nameof(MaskShapes))]
    public void A_mask_writes_its_shape_into_the_stencil_around_the_children_it_masks(string shape)
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        var mask = MaskGraphic(ui, shape);
        mask.SceneObject.AddComponent(new Mask { showMaskGraphic = false });
        // The negative margin makes the child reach 30 units past the mask on each side, so there
        // is something for the mask to cut off.
        ui.Box(mask, "Inside", Placement.Fill(-30f));
        ui.Box(ui.Canvas, "After", Placement.Center(10, 10));

        ui.Sim.Step();

        // Skips what the frame records before the first stencil write, so the indexes used below
        // count from there.
        var calls = renderer.Calls.SkipWhile(c => c.Kind != DrawKind.BeginStencilWrite).ToList();
        Assert.Equal(
            [DrawKind.BeginStencilWrite, DrawKind.FillTriangles, DrawKind.EndStencilWrite,
             DrawKind.BeginStencilTest, DrawKind.FillRect, DrawKind.EndStencilTest,
             DrawKind.BeginStencilWrite, DrawKind.FillTriangles, DrawKind.EndStencilWrite, DrawKind.FillRect, DrawKind.EndFrame],
            calls.Select(c => c.Kind));
        Assert.Equal(StencilUse.Write(1), calls[1].Stencil);
        Assert.NotEmpty(calls[1].Vertices);
        Assert.Equal(StencilUse.Test(StencilComparison.Equal, 1), calls[4].Stencil);
        // Writing 0 with the same triangles clears the mask's area, so "After", drawn next at
        // index 9, needs no stencil.
        Assert.Equal(StencilUse.Write(0), calls[7].Stencil);
        Assert.Equal(calls[1].Vertices, calls[7].Vertices);
        Assert.Null(calls[9].Stencil);

        // The hidden mask graphic is not drawn in colour.
        Assert.DoesNotContain(renderer.Calls, c => c.Stencil is null && c.Kind == DrawKind.FillTriangles);
    }

    [Fact]
    public void A_shown_mask_graphic_is_drawn_too_and_nested_masks_count_up_their_reference()
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        var outer = ui.Box(ui.Canvas, "Outer", Placement.Center(200, 100));
        outer.SceneObject.AddComponent(new Mask());
        var inner = ui.Box(outer, "Inner", Placement.Center(50, 50));
        inner.SceneObject.AddComponent(new Mask { showMaskGraphic = false });
        ui.Box(inner, "Deep", Placement.Fill());

        ui.Sim.Step();

        var uses = renderer.Calls.Where(c => c.Kind is DrawKind.FillRect or DrawKind.FillTriangles).Select(c => c.Stencil).ToList();
        // In order: the outer graphic in colour, the outer mask as 1, the inner mask as 2, "Deep"
        // where the stencil equals 2, then the inner area back to 1 and the outer back to 0. The
        // inner graphic is hidden, so no colour draw of its own appears.
        Assert.Equal(
            [null, StencilUse.Write(1), StencilUse.Write(2), StencilUse.Test(StencilComparison.Equal, 2), StencilUse.Write(1), StencilUse.Write(0)],
            uses);
    }

    /// <summary>
    /// Each entry makes its calls on a new renderer. In the last one, the calls up to EndFrame are
    /// allowed, so it is the frame's end that must notice the open test.
    /// </summary>
    public static TheoryData<string, Action<RecordingRenderer>> Misuse => new()
    {
        { "a test inside a write", r => { r.BeginStencilWrite(1); r.BeginStencilTest(StencilComparison.Equal, 1); } },
        { "a write inside a write", r => { r.BeginStencilWrite(1); r.BeginStencilWrite(2); } },
        { "an end without a begin", r => r.EndStencilTest() },
        { "the wrong end", r => { r.BeginStencilWrite(1); r.EndStencilTest(); } },
        { "a reference out of range", r => r.BeginStencilWrite(256) },
        { "a frame ended with a test open", r => { r.BeginFrame(Color.Black); r.BeginStencilTest(StencilComparison.NotEqual, 1); r.EndFrame(); } },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Stencil_misuse_fails_loudly(string what, Action<RecordingRenderer> misuse)
    {
        var failure = Record.Exception(() => misuse(new RecordingRenderer()));
        // If nothing was thrown, failure is null and matches neither type, so the test fails and
        // names the misuse.
        Assert.True(failure is InvalidOperationException or ArgumentOutOfRangeException, what);
    }
}
