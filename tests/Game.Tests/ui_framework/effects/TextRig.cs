using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UiFramework.Effects;

/// <summary>
/// Labels on the effect rig, laid out headless by the text estimate: every character 0.55 of the size wide with
/// no spacing, so at size 20 character k spans x 11k to 11k + 11. The rect's pivot is its top-left corner, so
/// its layout rect runs from x = 0 and y = −height up to y = 0.
/// </summary>
internal static class TextRig
{
    public const float Size = 20f;
    public const float Advance = 11f;

    public static Text Label(EffectRig rig, string text, float width = 110f, float height = 20f)
    {
        var label = rig.World.Ui.Label(rig.World.Canvas, "Label", text, Placement.At(Alignment.TopLeft, width, height), Size);
        label.wordWrap = false;
        label.color = Color.White;
        return label;
    }

    /// <summary>Quad k's left and right x (its first two corners) and its colour.</summary>
    public static (float Left, float Right, Color32 Colour)[] Quads(Graphic g)
    {
        var v = g.Mesh.Vertices.ToArray();
        return Enumerable.Range(0, v.Length / 4).Select(k => (v[4 * k].position.X, v[(4 * k) + 1].position.X, v[4 * k].color)).ToArray();
    }

    public static Vector2 Centre(Graphic g, int quad)
    {
        var v = g.Mesh.Vertices.ToArray();
        var sum = Vector3.Zero;
        for (var i = 0; i < 4; i++)
            sum += v[(4 * quad) + i].position;
        return new Vector2(sum.X, sum.Y) / 4f;
    }
}
