/*
 * Checks the meshes that the triangle, cone, top cone, circle line and glow effects build, vertex
 * by vertex. A test makes an image of a given size and pivot, attaches an effect with its fields
 * already set, then reads positions, uvs, colours and indices back through the rig's helpers.
 * Positions are relative to the pivot, so a centred 100 x 50 rect runs from (-50, -25) to (50,
 * 25). Vertices are picked by index, so the order in which an effect emits its corners is under
 * test too. AssertClose compares coordinates within a tolerance, while colours and indices must
 * match exactly.
 */
using System.Numerics;
using Engine.Rendering;
using UIEffects;
using static Game.Tests.UiFramework.Effects.EffectRig;

namespace Game.Tests.UiFramework.Effects;

/// <summary>The effects that replace a graphic's mesh with a shape of their own, on small rects with a stated pivot.</summary>
public class ShapeEffectTests
{
    /// <summary>
    /// Orange after conversion to bytes; the tests that tint with Orange expect it on the solid
    /// vertices.
    /// </summary>
    private static readonly Color32 Full = new(255, 128, 0, 255);
    /// <summary>
    /// Only alpha differs from Full: a soft edge fades out while keeping its red, green and blue.
    /// </summary>
    private static readonly Color32 Clear = new(255, 128, 0, 0);

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no image or effect carries
    /// over from one theory row to the next.
    /// </summary>
    private readonly EffectRig rig = new();

    // 0.5 × 255 = 127.5 rounds half to even: 128.
    private static Color Orange => new(1f, 0.5f, 0f, 1f);

    [Fact]
    public void The_triangle_has_its_base_on_the_bottom_its_apex_at_the_top_middle_and_soft_slanted_sides()
    {
        var image = rig.Image(100, 50, color: Orange);
        rig.With(image, new UITriangle { _border = 0.2f });

        // Outer corners are a, d and e; inner ones are b, c and f. With border 0.2 the base insets
        // by half the border, 0.1 × 100 = 10, and the apex drops by the whole border, 0.2 × 50 =
        // 10, from 25 to 15.
        Vector2 a = new(-50, -25), b = new(-40, -25), c = new(0, 15), d = new(0, 25), e = new(50, -25), f = new(40, -25);
        AssertClose([a, b, c, d, c, d, e, f, b, f, c, c], Positions(image));
        // The uv inset is half the border on both axes. The inner apex therefore has v = 0.9
        // although it sits at 0.8 of the height, so uvs can't be derived from positions here.
        AssertClose([new(0, 0), new(0.1f, 0), new(0.5f, 0.9f), new(0.5f, 1), new(0.5f, 0.9f), new(0.5f, 1), new(1, 0), new(0.9f, 0), new(0.1f, 0), new(0.9f, 0), new(0.5f, 0.9f), new(0.5f, 0.9f)], Uvs(image));
        Assert.Equal([Clear, Full, Full, Clear, Full, Clear, Clear, Full, Full, Full, Full, Full], Colors(image));
        // Three quads of four vertices: left side, right side and fill. The fill repeats c as its
        // last two corners, so its second triangle, 10, 11, 8, has no area.
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4, 8, 9, 10, 10, 11, 8], Indices(image));
    }

    [Fact]
    public void A_triangle_without_border_fills_its_rect_and_a_wide_border_is_not_limited()
    {
        var image = rig.Image(100, 50, pivotX: 0f, pivotYFromBottom: 0f);
        var triangle = rig.With(image, new UITriangle());
        var p = Positions(image);
        // With no border each inner corner falls on its outer one: p[0] and p[1] on the bottom
        // left, p[3] and p[2] on the apex. The pivot at the bottom left puts the rect at 0 to 100
        // by 0 to 50.
        Assert.Equal((p[0], p[1], p[3], p[2]), (new Vector2(0, 0), new Vector2(0, 0), new Vector2(50, 50), new Vector2(50, 50)));
        Assert.Equal(255, Colors(image)[8].a);

        triangle.border = 3f;
        rig.Rebuild();
        Assert.Equal(50f - 150f, Positions(image)[2].Y); // the inner apex falls below the base
    }

    [Fact]
    public void The_cone_with_its_defaults_has_bands_a_twentieth_wide_and_unscaled_rows()
    {
        var image = rig.Image(100, 50);
        rig.With(image, new UICone());

        var p = Positions(image);
        var uv = Uvs(image);
        Assert.Equal(12, p.Length);
        // The left band, 0.05 × 100 = 5 wide, in the order bottom outer, bottom inner, top inner,
        // top outer. Alpha is 0 on its outer corners and full on its inner ones.
        AssertClose([new(-50, -25), new(-45, -25), new(-45, 25), new(-50, 25)], p[..4]);
        AssertClose([new(-45, -25), new(45, -25), new(45, 25), new(-45, 25)], p[4..8]);
        AssertClose([new(45, 25), new(50, 25), new(50, -25), new(45, -25)], p[8..]); // the right band is reversed
        AssertClose([new(0, 0), new(0.05f, 0), new(0.05f, 1), new(0, 1), new(0.05f, 0), new(0.95f, 0), new(0.95f, 1), new(0.05f, 1), new(0.95f, 1), new(1, 1), new(1, 0), new(0.95f, 0)], uv);
        Assert.Equal([0, 255, 255, 0, 255, 255, 255, 255, 255, 0, 0, 255], Colors(image).Select(c => (int)c.a));
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.Equal(Vector3.Zero, v.normal));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -25f, 25f, -50f, 50f)]
    [InlineData(0.5f, 0f, -25f, 25f, -50f, 50f)]
    [InlineData(0f, 0.5f, 0f, 50f, 0f, 100f)] // scaled about the pivot, so the cone narrows toward the left
    public void The_cone_scales_its_rows_about_the_pivot(float pivotX, float pivotY, float topLeft, float topRight, float bottomLeft, float bottomRight)
    {
        var image = rig.Image(100, 50, pivotX, pivotY);
        rig.With(image, new UICone { _topConeSize = 0.5f, _horizontalSplit = 0f });

        // Outer corners: p[3] and p[9] are the top left and right, p[0] and p[10] the bottom ones.
        // With the pivot at the left edge the top runs from 0 × 0.5 = 0 to 100 × 0.5 = 50. The
        // first two rows differ only in the vertical pivot, which must not change x.
        var p = Positions(image);
        Assert.Equal((topLeft, topRight, bottomLeft, bottomRight), (p[3].X, p[9].X, p[0].X, p[10].X));
        // A split of 0 leaves the side bands without width, so u stays 0 across the left one and
        // the middle quad takes the whole 0 to 1.
        AssertClose([new(0, 0), new(0, 0), new(0, 1), new(0, 1)], Uvs(image)[..4]);
        AssertClose([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], Uvs(image)[4..8]);
    }

    [Fact]
    public void The_cone_fades_its_top_by_its_top_alpha()
    {
        var image = rig.Image(100, 50, color: new Color(1f, 1f, 1f, 0.5f));
        rig.With(image, new UICone { _topAlpha = 0.5f });

        // 128 / 255 × 0.5 = 0.251 → 64 after the half-to-even conversion.
        Assert.Equal([0, 128, 64, 0], Colors(image)[..4].Select(c => (int)c.a));
    }

    [Theory]
    [InlineData(0f, 0.1f, 0f, 0f, 5f, -5f)] // the top points meet at the centre and the inner ones cross over
    [InlineData(1f, 0.1f, -50f, 50f, -45f, 45f)]
    [InlineData(0.5f, 0f, -25f, 25f, -25f, 25f)]
    public void The_top_cone_pulls_its_top_row_in_from_both_sides(float size, float split, float q0, float q3, float q1, float q2)
    {
        var image = rig.Image(100, 50);
        rig.With(image, new UITopCone { _size = size, _split = split });

        // Half the width is 50, so the outer top points lie at ±50 × size and the inner ones 50 ×
        // split further in. For size 0 and split 0.1 that gives 0 + 5 and 0 - 5. The right band
        // isn't reversed as in UICone: its top right corner is p[11], not p[9].
        var p = Positions(image);
        Assert.Equal((q0, q1, q2, q3), (p[3].X, p[2].X, p[6].X, p[11].X));
        Assert.Equal((-50f, 50f), (p[0].X, p[8].X));
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.Equal((Vector4.Zero, Vector3.UnitZ), (v.uv0, v.normal)));
    }

    [Theory]
    [InlineData(0.5f, 114)]
    [InlineData(0f, 0)]
    [InlineData(1f, 229)]
    [InlineData(2f, 255)] // clamped rather than wrapped to a dimmer byte
    public void The_top_cone_takes_the_integer_part_of_its_alpha_times_the_colours(float alpha, int top)
    {
        var image = rig.Image(100, 50, color: new Color(1f, 1f, 1f, 229f / 255f));
        rig.With(image, new UITopCone { _alpha = alpha });

        // The bottom inner corner keeps 229 and the top inner one is scaled: 229 × 0.5 = 114.5
        // gives 114. At alpha 2 the product 458 is held at 255, where a wrapped byte would be 202.
        var c = Colors(image);
        Assert.Equal([0, 229, top, 0], new[] { c[0], c[1], c[2], c[3] }.Select(x => (int)x.a));
    }

    [Fact]
    public void The_circle_line_with_its_defaults_is_a_closed_ring_of_32_spokes()
    {
        var image = rig.Image(100, 100, color: Orange);
        rig.With(image, new UICircleLine());

        var p = Positions(image);
        // 32 spokes of 4 vertices make 128. Each of the 32 joins takes three bands of two
        // triangles, 6 in all, hence 192.
        Assert.Equal((128, 192 * 3), (p.Length, image.Mesh.IndexCount));
        // From the rim inward. The default border has no width, so the points come in pairs, at
        // radius 50 and at 49.
        AssertClose([new(0, 50), new(0, 50), new(0, 49), new(0, 49)], p[..4]);
        Assert.Equal(Clear, Colors(image)[0]);
        Assert.Equal(Full, Colors(image)[1]);
        AssertClose([new(0.5f, 0.75f), new(0.5f, 0.745f)], [Uvs(image)[0], Uvs(image)[3]]);
        var spoke8 = p[32]; // 8 × 11.25 = 90 degrees: straight left
        AssertClose([new(-50, 0)], [spoke8]);

        // The last segment joins the last spoke to the first.
        var last = Indices(image)[^18..];
        Assert.Equal([124, 125, 0, 125, 0, 1], last[..6]);
    }

    [Theory]
    [InlineData(32, 0.999f, 128, 31 * 6)] // left open between the last and the first spoke
    [InlineData(3, 0.5f, 12, 2 * 6)]
    [InlineData(1, 0.5f, 4, 0)]
    [InlineData(0, 1f, 0, 0)]
    [InlineData(-3, 1f, 0, 0)]
    public void The_circle_line_joins_its_spokes_by_its_range(int segments, float range, int vertices, int triangles)
    {
        var image = rig.Image(100, 100);
        rig.With(image, new UICircleLine { _segments = segments, _range = range });
        // Only a range of 1 joins the last spoke back to the first: 32 spokes at 0.999 have 31
        // joins. A single spoke has vertices but nothing to join, and a count of zero or below
        // leaves the mesh empty.
        Assert.Equal((vertices, triangles * 3), (image.Mesh.VertexCount, image.Mesh.IndexCount));
    }

    [Fact]
    public void An_arc_spans_its_range_less_one_step_from_its_start_angle_and_follows_the_pivot()
    {
        var image = rig.Image(100, 100, pivotX: 0f, pivotYFromBottom: 0f);
        rig.With(image, new UICircleLine { _segments = 3, _range = 0.5f, _startAngle = 90f, _thickness = 10f, _border = 1f });

        // The step is 360 × 0.5 / 3 = 60 degrees, counted anticlockwise from straight up. A border
        // of 1 takes 5, half the thickness, from each side, so the two middle points meet at
        // radius 45 and no solid band is left.
        var p = Positions(image);
        // Spokes at 90, 150 and 210 degrees; the ring is centred on the pivot, not on the rect.
        AssertClose([new(-50, 0), new(-45, 0), new(-45, 0), new(-40, 0)], p[..4]);
        AssertClose([new(-25, -43.30127f)], [p[4]]);
        AssertClose([new(25, -43.30127f)], [p[8]]);
    }

    [Fact]
    public void The_glow_with_its_defaults_fades_from_half_white_at_the_centre_to_clear_at_the_rim()
    {
        var image = rig.Image(100, 50);
        rig.With(image, new UIGlow());

        var p = Positions(image);
        var c = Colors(image);
        // The step of 11.25 degrees makes 32 segments, each with 8 vertices and 4 triangles: a
        // quad from the centre to an inner ring and another from that ring to the rim. By default
        // the inner ring has shrunk to the centre, so the first quad has no area and the visible
        // fade starts at 128.
        Assert.Equal((256, 128 * 3), (p.Length, image.Mesh.IndexCount));
        AssertClose([Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(-9.754517f, 24.51963f), new(0, 25)], p[..8]);
        Assert.Equal([255, 255, 128, 128, 128, 128, 0, 0], c[..8].Select(x => (int)x.a));
        AssertClose([new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.4024548f, 0.9903926f), new(0.5f, 1f)], Uvs(image)[..8]);

        // A full range repeats the first spoke at the end.
        AssertClose([new(0, 25)], [p[^2]]);
    }

    [Fact]
    public void A_glow_of_a_quarter_range_and_full_intensity_is_a_sector_whose_ring_has_no_area()
    {
        var image = rig.Image(100, 50, color: new Color(1f, 1f, 1f, 128f / 255f));
        rig.With(image, new UIGlow { _segments = 4, _range = 0.25f, _intensity = 1f });

        var p = Positions(image);
        // Unlike the circle line, the glow reaches the end of its range: 4 segments cover the full
        // 90 degrees.
        AssertClose([new(-50, 0)], [p[^2]]); // straight left, a quarter turn from straight up
        // Full intensity moves the inner ring out to the rim, which leaves the outer quad, p[4] to
        // p[7], without area.
        AssertClose([p[4], p[5]], [p[7], p[6]]); // inner and outer ring coincide
        Assert.Equal([128, 128, 64, 64, 64, 64, 0, 0], Colors(image)[..8].Select(x => (int)x.a));
    }

    /// <summary>
    /// The length is checked first, so a missing or extra vertex fails before any index is used.
    /// The tolerance applies to the distance between two points, and a NaN coordinate fails because
    /// its comparison is false.
    /// </summary>
    internal static void AssertClose(Vector2[] expected, Vector2[] actual, float tolerance = 1e-4f)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(
                Vector2.Distance(expected[i], actual[i]) <= tolerance,
                $"vertex {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
