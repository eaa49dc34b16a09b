/*
 * Builds the text effect cards on a headless canvas, steps the world, and checks both the
 * components found under the group and the draw calls the renderer recorded.
 */
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Dev;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

public class TextEffectCardsTests
{
    [Fact]
    public void The_cards_run_headless_with_glyph_quads_and_stencil_holes()
    {
        var rig = new EffectRig();
        var kit = new ScreenKit(rig.World.Runtime, new Palette());
        var cards = kit.Builder.Group(rig.World.Canvas, "Cards", Placement.Fill());
        TextEffectCards.Add(kit, cards);

        // Runs 119 steps before clearing the recorder, so the calls counted below come from the
        // single step that follows and the counts don't grow with the length of the run.
        rig.World.Step(119);
        rig.Renderer.Clear();
        rig.World.Step();

        var effects = cards.SceneObject.GetComponentsInChildren<BaseMeshEffect>();
        Assert.Equal(3, effects.Count);
        Assert.All(effects, e => Assert.True(e.graphic!.Mesh.VertexCount > 0, e.GetType().Name));

        var glyphs = rig.Renderer.OfKind(DrawKind.FillTexturedTriangles);
        Assert.Equal(3, glyphs.Count);
        Assert.All(glyphs, g => Assert.Same(rig.Renderer.Glyphs.Texture, g.Texture));

        var cutouts = cards.SceneObject.GetComponentsInChildren<UICutout>();
        Assert.Equal(3, cutouts.Count);
        // Draws that test the stencil without writing it; the three rounded rects among them must
        // draw only where the stencil value isn't 1.
        var tested = rig.Renderer.Calls.Where(c => c.Stencil is { Writes: false }).ToList();
        Assert.Equal(3, tested.Count(c => c.Kind == DrawKind.FillRoundedRect));
        Assert.All(tested, c => Assert.Equal(StencilUse.Test(StencilComparison.NotEqual, 1), c.Stencil));
        Assert.Equal(6, rig.Renderer.Calls.Count(c => c.Kind == DrawKind.BeginStencilWrite));
    }
}
