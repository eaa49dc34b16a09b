using System.Numerics;
using Engine.Rendering;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

public class TextFillTests
{
    private static readonly Color32 Full = new(255, 255, 255, 255);
    private static readonly Color32 Empty = new(0, 0, 0, 255);

    // Quads as "left-right:F" (filled) or "left-right:E" (empty), for "ABCDE" (x 0 to 55) in a rect 110 wide; the
    // estimate puts no spacing between glyphs, so neighbours touch.
    [Theory]
    [InlineData(1f, "0-11:F 11-22:F 22-33:F 33-44:F 44-55:F")]
    [InlineData(0f, "0-0:F 0-11:E 11-22:E 22-33:E 33-44:E 44-55:E")]
    [InlineData(0.25f, "0-11:F 11-22:F 22-27.5:F 27.5-33:E 33-44:E 44-55:E")]
    [InlineData(0.3f, "0-11:F 11-22:F 22-33:F 33-33:E 33-33:F 33-44:E 44-55:E")] // on two touching glyphs: both cut, at 1 and at 0
    [InlineData(0.35f, "0-11:F 11-22:F 22-33:F 33-38.5:F 38.5-44:E 44-55:E")]
    public void The_boundary_cuts_the_one_glyph_it_crosses(float fill, string expected)
    {
        var rig = new EffectRig();
        var label = TextRig.Label(rig, "ABCDE");
        rig.With(label, new UITextFill { _fillAmount = fill });

        var quads = TextRig.Quads(label).Select(q => FormattableString.Invariant($"{q.Left}-{q.Right}:{(q.Colour == Full ? "F" : q.Colour == Empty ? "E" : "?")}"));
        Assert.Equal(expected, string.Join(" ", quads));
        Assert.Equal(Enumerable.Range(0, label.Mesh.VertexCount / 4).SelectMany(k => new[] { 4 * k, (4 * k) + 1, (4 * k) + 2, (4 * k) + 2, (4 * k) + 3, 4 * k }), label.Mesh.Indices.ToArray());
    }

    [Fact]
    public void A_cut_point_interpolates_position_and_uv0_and_keeps_nothing_else()
    {
        var rig = new EffectRig();
        var label = TextRig.Label(rig, "ABCDE");
        rig.With(label, new UITextFill { _fillAmount = 0.25f });

        // Glyph 2 is cut halfway: quad 2 is A, P, Q, D and quad 3 is P, B, C, Q.
        var p = label.Mesh.GetUIVertex(9);
        Assert.Equal(new Vector3(27.5f, 0f, 0f), p.position);
        Assert.Equal(new Vector4(0.5f, 1f, 0f, 0f), p.uv0);
        Assert.Equal(Vector3.Zero, p.normal);
        Assert.Equal(p, label.Mesh.GetUIVertex(12) with { color = p.color });
        Assert.Equal(new Vector3(27.5f, -20f, 0f), label.Mesh.GetUIVertex(10).position);
    }

    [Fact]
    public void Filled_glyphs_keep_their_markup_colours_and_a_space_on_the_boundary_counts_as_filled()
    {
        var rig = new EffectRig();
        var label = TextRig.Label(rig, "<color=#ff0000>AB</color> CD");

        // b = 22 is B's right edge and the pen of the zero-width space.
        rig.With(label, new UITextFill { _fillAmount = 0.2f });

        var quads = TextRig.Quads(label);
        Assert.Equal(new Color32(255, 0, 0, 255), quads[0].Colour);
        Assert.Equal((22f, 22f, Full), quads[3]);
        Assert.Equal(Empty, quads[4].Colour);
        Assert.Equal(6, quads.Length);
    }
}
