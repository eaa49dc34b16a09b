/*
 * Checks the small helpers that the mesh effects build on: adding a quad to a vertex list,
 * multiplying colours, and approximate equality of colours and vectors. The expected values fix
 * the rounding and tolerance rules at their edges, where a change of arithmetic would show first.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

public class VertexHelperTests
{
    [Fact]
    public void A_quad_added_after_five_vertices_is_vertices_five_to_eight_in_the_given_order()
    {
        // Five loose vertices without triangles come first, so the quad's indices have to start
        // from the current count, 5, rather than from 0.
        var list = new VertexList();
        for (var i = 0; i < 5; i++)
            list.AddVert(UIVertexHelper.Create(new Vector3(i, 0, 0), Color32.White));
        // Position and uvs change with i, so two swapped corners, or uv0 mixed up with uv1, can't
        // pass unnoticed.
        var quad = Enumerable.Range(0, 4).Select(i => UIVertexHelper.Create(new Vector3(10 + i, 1, 0), new Vector2(i, 0), new Vector2(0, i), new Color32(1, 2, 3, 4))).ToArray();

        list.AddUIVertexQuad(quad[0], quad[1], quad[2], quad[3]);

        Assert.Equal(9, list.VertexCount);
        Assert.Equal([5, 6, 7, 7, 8, 5], list.Indices.ToArray());
        Assert.Equal(quad, list.Vertices[5..].ToArray());
        Assert.Equal(quad[2], list.GetUIVertex(7));
        var v = quad[3];
        Assert.Equal((Vector3.UnitZ, Vector4.Zero, new Vector4(3, 0, 0, 0), new Vector4(0, 3, 0, 0), Vector4.Zero), (v.normal, v.tangent, v.uv0, v.uv1, v.uv2));

        // The game's own helper of the same name adds quads alike.
        Game.UI.VertexHelperExtension.AddUIVertexQuad(list, quad[0], quad[1], quad[2], quad[3]);
        Assert.Equal([9, 10, 11, 11, 12, 9], list.Indices[6..].ToArray());
        Assert.Equal(quad[1], Game.UI.VertexHelperExtension.GetUIVertex(list, 10));
    }

    [Theory]
    [InlineData(255, 255, 255, 255, 10, 20, 30, 40, 10, 20, 30, 40)]
    [InlineData(128, 128, 128, 128, 128, 128, 128, 128, 64, 64, 64, 64)]
    [InlineData(200, 100, 50, 25, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 255, 255, 255, 255, 255, 255, 255, 128)]
    [InlineData(1, 254, 255, 3, 255, 1, 254, 3, 1, 0, 254, 0)]
    public void Multiply_takes_the_channel_products_in_single_precision_and_truncates(int r1, int g1, int b1, int a1, int r2, int g2, int b2, int a2, int r, int g, int b, int a)
    {
        // Each channel is a × b / 255 with the fraction dropped: 128 × 128 / 255 = 64.25 gives 64,
        // and 254 × 1 / 255 = 0.996 gives 0. White must return the other colour unchanged, so 1 ×
        // 255 / 255 has to come out as exactly 1.
        var product = new Color32((byte)r1, (byte)g1, (byte)b1, (byte)a1).Multiply(new Color32((byte)r2, (byte)g2, (byte)b2, (byte)a2));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), product);
    }

    [Fact]
    public void Multiply_by_a_float_colour_converts_it_half_to_even_first()
    {
        // 0.5 × 255 = 127.5 rounds to the even 128; 128 × 128 / 255 truncates to 64.
        Assert.Equal(new Color32(64, 255, 0, 128), new Color32(128, 255, 9, 128).Multiply(new Color(0.5f, 1f, 0f, 1f)));
    }

    [Theory]
    [InlineData(10, 20, 30, 40, 10, 20, 30, 40, true)]
    [InlineData(10, 20, 30, 40, 10, 20, 30, 41, false)]
    [InlineData(10, 20, 30, 40, 11, 20, 30, 40, false)]
    public void Colours_are_approximately_equal_only_when_every_byte_is(int r1, int g1, int b1, int a1, int r2, int g2, int b2, int a2, bool equal) =>
        Assert.Equal(equal, new Color32((byte)r1, (byte)g1, (byte)b1, (byte)a1).Approximately(new Color32((byte)r2, (byte)g2, (byte)b2, (byte)a2)));

    /// <summary>
    /// The tolerance grows with the values, yet 0.01 is still too much at 1000. Against zero a
    /// purely relative tolerance would shrink to nothing, so the 1e-44 row needs a small absolute
    /// floor, one that still rejects 0.0001.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.0000001f, 1f, true)]
    [InlineData(0f, 0f, 0.0001f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(1000f, 5f, 1000.01f, 5f, false)]
    [InlineData(0f, 0f, 1e-44f, 0f, true)]
    public void Vectors_are_approximately_equal_within_a_relative_tolerance(float ax, float ay, float bx, float by, bool equal) =>
        Assert.Equal(equal, new Vector2(ax, ay).Approximately(new Vector2(bx, by)));
}
