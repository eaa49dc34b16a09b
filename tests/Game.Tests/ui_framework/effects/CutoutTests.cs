/*
 * Checks the stencil state of a cutout's draw call, first beneath a mask and then without one. The
 * recorded renderer calls are the evidence: the mask writes its shape to the stencil, the cutout
 * tests against it, and the mask's shape is then written back to zero.
 */
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UiFramework.Effects;

public class CutoutTests
{
    [Fact]
    public void Under_a_mask_a_cutout_draws_where_the_stencil_is_not_the_masks_reference()
    {
        var rig = new EffectRig();
        var ui = rig.World.Ui;
        var hole = ui.Group(rig.World.Canvas, "Hole", Placement.Center(80, 40)).SceneObject.AddComponent(new Shape { shape = ShapeKind.Ellipse });
        hole.SceneObject.AddComponent(new Mask { showMaskGraphic = false });
        // The cutout must be a child of the mask's object, since the mask supplies the reference
        // value 1 that it compares with.
        var cover = ui.Group(hole, "Cover", Placement.Fill(-200f)).SceneObject.AddComponent(new UICutout { color = Color.Black });

        rig.World.Step();

        var drawn = Assert.Single(rig.Renderer.Calls, c => c.Kind == DrawKind.FillRect);
        Assert.Equal(StencilUse.Test(StencilComparison.NotEqual, 1), drawn.Stencil);
        Assert.Equal(6, (int)cover.StencilTest!.Value);
        var writes = rig.Renderer.Calls.Where(c => c.Kind == DrawKind.FillTriangles).Select(c => c.Stencil).ToList();
        // The ellipse is filled twice, first writing 1 to mark the hole, then writing 0 to remove
        // the mark.
        Assert.Equal([StencilUse.Write(1), StencilUse.Write(0)], writes);
    }

    [Fact]
    public void Outside_any_mask_a_cutout_draws_whole()
    {
        var rig = new EffectRig();
        rig.World.Ui.Group(rig.World.Canvas, "Cover", Placement.Fill()).SceneObject.AddComponent(new UICutout { color = Color.Black });

        rig.World.Step();

        Assert.Null(Assert.Single(rig.Renderer.Calls, c => c.Kind == DrawKind.FillRect).Stencil);
        Assert.DoesNotContain(rig.Renderer.Calls, c => c.Kind is DrawKind.BeginStencilTest or DrawKind.BeginStencilWrite);
    }
}
