using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Mesh;

public class GlyphTextTests
{
    // A 64 x 32 atlas drawn for a 10-pixel line: 'A' is 5 x 10 pixels at (10, 0), drawn 1 right and 2 down of the pen.
    private static readonly GlyphAtlas FixtureAtlas = new(
        new Texture("fixture font", 64, 32, new byte[64 * 32 * 4]),
        10f,
        new Dictionary<int, Glyph> { ['A'] = new(new Rect(10, 0, 5, 10), new Vector2(1, 2)) },
        new Glyph(new Rect(0, 16, 4, 10), Vector2.Zero));

    private static Vector2 P(VertexList list, int i) => new(list.GetUIVertex(i).position.X, list.GetUIVertex(i).position.Y);

    private static Vector2 Uv(VertexList list, int i) => new(list.GetUIVertex(i).uv0.X, list.GetUIVertex(i).uv0.Y);

    [Fact]
    public void Each_character_is_a_quad_over_its_atlas_glyph_and_spaces_are_zero_width_at_the_pen()
    {
        // At size 20 the measurer makes 'A' 10 wide, ' ' 14 wide, 1.5 between two; the atlas scales by 20 / 10.
        var measurer = new ProportionalMeasurer { Glyphs = FixtureAtlas };
        var label = new Text { text = "A A?", fontSize = 20f, wordWrap = false };
        label.Rebuild(new Vector2(200, 40), new Vector2(0f, 1f), measurer); // pivot bottom-left: x 0..200, y 0..40

        var mesh = label.Mesh;
        Assert.Equal(16, mesh.VertexCount);
        Assert.Equal([new(2, 36), new(12, 36), new(12, 16), new(2, 16)], Enumerable.Range(0, 4).Select(i => P(mesh, i)));
        Assert.Equal([new(10f / 64, 1), new(15f / 64, 1), new(15f / 64, 22f / 32), new(10f / 64, 22f / 32)], Enumerable.Range(0, 4).Select(i => Uv(mesh, i)));

        // The space sits at the pen after 'A' and its spacing, one line high; the second 'A' follows the space's advance.
        Assert.Equal([new(11.5f, 40), new(11.5f, 40), new(11.5f, 20), new(11.5f, 20)], Enumerable.Range(4, 4).Select(i => P(mesh, i)));
        Assert.Equal(new Vector2(27f + 2f, 36f), P(mesh, 8));

        // A character the atlas lacks shows its fallback glyph.
        Assert.Equal(new Vector2(0f, 1f - (26f / 32)), Uv(mesh, 15));
        Assert.Same(FixtureAtlas.Texture, label.mainTexture);
    }

    [Fact]
    public void A_label_with_an_effect_draws_textured_glyph_quads_from_the_renderers_atlas()
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        var label = ui.Ui.Label(ui.Canvas, "Label", "Hi there", Placement.Center(300, 40), 20f);
        label.SceneObject.AddComponent(new OrderProbe("probe", []));

        ui.Sim.Step();

        var drawn = Assert.Single(renderer.OfKind(DrawKind.FillTexturedTriangles));
        Assert.Same(renderer.Glyphs.Texture, drawn.Texture);
        Assert.Equal(8 * 6, drawn.TexturedVertices.Count);
        Assert.Empty(renderer.Texts);

        // The estimate's glyphs are 0.55 of the size wide: 11 screen pixels at size 20 and canvas scale 1.
        var first = drawn.TexturedVertices.Take(3).Select(v => v.Position.X).ToArray();
        Assert.Equal(11f, first.Max() - first.Min(), 3);
    }

    [Fact]
    public void A_change_of_scale_alone_keeps_the_layout_and_scales_the_drawn_text()
    {
        var measurer = new ProportionalMeasurer();
        var label = new Text { text = "the quick brown fox jumps", fontSize = 20f };
        var renderer = new RecordingRenderer();
        label.Draw(measurer, new Rect(0, 0, 200, 100), 1f, Vector2.One);
        var measured = measurer.Measurements;

        foreach (var scale in new[] { 0.82f, 1.07f, 1.3f })
            label.Draw(measurer, new Rect(0, 0, 200 * scale, 100 * scale), 1f, new Vector2(scale));
        label.Draw(renderer, new Rect(0, 0, 260, 130), 1f, new Vector2(1.3f));

        Assert.Equal(measured, measurer.Measurements);
        Assert.All(renderer.OfKind(DrawKind.Text), c => Assert.Equal(26f, c.Size, 4));
    }
}
