/*
 * Checks effects that rewrite colours, a texture channel or positions on vertices made by
 * something else. Each test attaches an effect to a 100 x 50 image through the rig and reads the
 * rebuilt mesh. Where points beyond the rect matter, the test also calls ModifyMesh on a
 * hand-built vertex list, and the attached graphic still supplies the rect and tint.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using UIEffects;
using static Game.Tests.UiFramework.Effects.EffectRig;
using static Game.Tests.UiFramework.Effects.ShapeEffectTests;

namespace Game.Tests.UiFramework.Effects;

/// <summary>The gradients, which recolour what a graphic made, and the game's own texture-channel and skew modifiers.</summary>
public class GradientAndModifierTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);

    private readonly EffectRig rig = new();

    [Fact]
    public void Gradients_with_their_defaults_give_every_vertex_the_graphics_colour()
    {
        var white = rig.Image(100, 50);
        var tinted = rig.Image(100, 50, color: new Color(0.5f, 1f, 0f, 0.5f));
        rig.With(white, new UIGradient());
        rig.With(tinted, new UIVerticalGradient());

        Assert.All(Colors(white), c => Assert.Equal(Color32.White, c));
        // The graphic's colour is converted to bytes with rounding, so 0.5 becomes 128.
        Assert.All(Colors(tinted), c => Assert.Equal(new Color32(128, 255, 0, 128), c));
    }

    [Fact]
    public void A_horizontal_gradient_blends_left_to_right_and_holds_its_end_colours_beyond_the_rect()
    {
        var image = rig.Image(100, 50, color: new Color(1f, 1f, 1f, 0.5f));
        var gradient = rig.With(image, new UIHorizontalGradient { _from = Red, _to = Green });

        // The image's corners run bottom-left, top-left, top-right, bottom-right, so the first two
        // take the left colour and the last two the right.
        Assert.Equal([new Color32(255, 0, 0, 128), new Color32(255, 0, 0, 128), new Color32(0, 255, 0, 128), new Color32(0, 255, 0, 128)], Colors(image));
        var list = new VertexList();
        // With a centred pivot the rect spans x −50 to 50: −80 and 80 lie beyond it, and 0 is
        // halfway.
        foreach (var x in new[] { -80f, 0f, 80f })
            list.AddVert(UIVertexHelper.Create(new Vector3(x, 0, 0), Color32.White));
        gradient.ModifyMesh(list);
        // Halfway each channel is the integer part of 255 × 0.5, then multiplied by the graphic's half alpha.
        Assert.Equal([new Color32(255, 0, 0, 128), new Color32(127, 127, 0, 128), new Color32(0, 255, 0, 128)], list.Vertices.ToArray().Select(v => v.color));
    }

    [Fact]
    public void A_vertical_gradient_goes_bottom_to_top_and_replaces_the_vertices_own_colours()
    {
        var image = rig.Image(100, 50);
        rig.With(image, new UIGlow()); // its own colour stops
        // Added after the glow, so it runs on the glow's vertices and overwrites their colours.
        // AddComponent alone does not rebuild at once, hence the explicit Rebuild.
        image.SceneObject.AddComponent(new UIVerticalGradient { _from = Red, _to = Green });
        rig.Rebuild();

        var v = image.Mesh.Vertices.ToArray();
        Assert.Equal(new Color32(127, 127, 0, 255), v[0].color); // the centre, half way up, fully opaque again
        Assert.Equal(Green, v[7].color); // the top of the rim
        var empty = new VertexList();
        // This gradient has no graphic and the list is empty; it must return without reading
        // either.
        new UIGradient().ModifyMesh(empty);
        Assert.Equal(0, empty.VertexCount);
    }

    /// <summary>
    /// FullNormalized ignores the multiplier, so 3 still gives (1, 1). FullMult scales u by width
    /// over height as well: 100 / 50 × 1 = 2 with v = 1, and a multiplier of 0.5 halves both.
    /// </summary>
    [Theory]
    [InlineData(UICustomUvSet.EBehaviour.FullNormalized, 3f, 1f, 1f)]
    [InlineData(UICustomUvSet.EBehaviour.FullMult, 1f, 2f, 1f)]
    [InlineData(UICustomUvSet.EBehaviour.FullMult, 0.5f, 1f, 0.5f)]
    public void The_custom_uv_set_writes_each_vertexs_place_in_the_rect_into_its_channel(UICustomUvSet.EBehaviour behaviour, float multiplier, float u, float v)
    {
        var image = rig.Image(100, 50, pivotX: 0.2f, pivotYFromBottom: 0.7f);
        rig.Rebuild();
        // Taken before the effect is attached, as the reference for the channel that must not
        // change.
        var uv0 = image.Mesh.Vertices.ToArray().Select(x => x.uv0).ToArray();
        rig.With(image, new UICustomUvSet { set = UICustomUvSet.EUVSet.UV2, behaviour = behaviour, multiplier = multiplier });

        var vertices = image.Mesh.Vertices.ToArray();
        Assert.Equal(6, vertices.Length); // handed back as a triangle stream
        Assert.Equal([0, 1, 2, 3, 4, 5], Indices(image));
        // The off-centre pivot would show here if places were measured from it; the bottom-left
        // corner still gets zero.
        Assert.Equal(Vector4.Zero, vertices[0].uv2);
        Assert.Equal(new Vector4(u, v, 0, 0), vertices[2].uv2); // the upper right corner
        // The quad's corners are written out as two triangles, 0 1 2 and 2 3 0, so corners 0 and 2
        // appear twice.
        Assert.Equal(new[] { uv0[0], uv0[1], uv0[2], uv0[2], uv0[3], uv0[0] }, vertices.Select(x => x.uv0)); // the other channels stay
    }

    [Fact]
    public void The_skew_slants_by_height_and_shifts_points_beyond_the_rect_as_its_nearer_edge()
    {
        var image = rig.Image(100, 50);
        var skew = rig.With(image, new UISkew());
        // The default amount is 0, which leaves the quad where it was.
        AssertClose([new(-50, -25), new(-50, 25), new(50, 25), new(50, -25)], Positions(image));

        skew.amount = 0.5f;
        rig.World.Step();
        Assert.Equal(-50f, Positions(image)[0].X); // a field, not a property: nothing asked for a rebuild
        image.SetVerticesDirty();
        rig.World.Step();
        // Each point moves by amount × height above the centre: ±25 × 0.5 = ±12.5, right at the
        // top and left at the bottom.
        AssertClose([new(-62.5f, -25), new(-37.5f, 25), new(62.5f, 25), new(37.5f, -25)], Positions(image));

        var list = new VertexList();
        list.AddVert(UIVertexHelper.Create(new Vector3(0, 40, 0), Color32.White));
        list.AddVert(UIVertexHelper.Create(new Vector3(0, -40, 0), Color32.White));
        list.AddVert(UIVertexHelper.Create(new Vector3(0, 0, 0), Color32.White));
        skew.ModifyMesh(list);
        // Heights of ±40 are clamped to the rect's ±25 before multiplying, which gives ±12.5 and
        // not ±20.
        Assert.Equal([12.5f, -12.5f, 0f], list.Vertices.ToArray().Select(x => x.position.X));
    }
}
