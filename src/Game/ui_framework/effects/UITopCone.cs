using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// A trapezoid light beam: three quads over the layout rect whose top row is pulled in by width × (1 − size) / 2
/// from both sides; the outer bands fade to clear sideways and the inner top points take <see cref="alpha"/> of the
/// colour's alpha. Texture coordinates are all zero. Writes clamp to [0, 1] and compare the unclamped value.
/// </summary>
public sealed class UITopCone : BaseMeshEffect
{
    public float _alpha = 1f;
    public float _split = 0.1f;
    public float _size = 1f;

    public float alpha
    {
        get => _alpha;
        set => Write(ref _alpha, value);
    }

    public float split
    {
        get => _split;
        set => Write(ref _split, value);
    }

    public float size
    {
        get => _size;
        set => Write(ref _size, value);
    }

    public override void ModifyMesh(VertexList list)
    {
        var rect = graphic?.LocalRect ?? default;
        list.Clear();
        var full = Color32.FromColor(graphic?.color ?? Color.White);
        var clear = full;
        clear.a = 0;
        var top = full;

        // Clamped before the cast: an authored alpha above 1 would otherwise wrap to a dimmer byte.
        var topAlpha = MathF.Truncate(_alpha * full.a);
        top.a = (byte)(float.IsNaN(topAlpha) ? 0f : Math.Clamp(topAlpha, 0f, 255f));
        var s = rect.Width * _split * 0.5f;
        var inset = rect.Width * (1f - _size) * 0.5f;
        var xMin = rect.X;
        var xMax = rect.X + rect.Width;
        var yMin = rect.Y;
        var yMax = rect.Y + rect.Height;
        var p0 = UIVertexHelper.Create(new Vector3(xMin, yMin, 0f), clear);
        var p1 = UIVertexHelper.Create(new Vector3(xMin + s, yMin, 0f), full);
        var p2 = UIVertexHelper.Create(new Vector3(xMax - s, yMin, 0f), full);
        var p3 = UIVertexHelper.Create(new Vector3(xMax, yMin, 0f), clear);
        var q0 = UIVertexHelper.Create(new Vector3(xMin + inset, yMax, 0f), clear);
        var q1 = UIVertexHelper.Create(new Vector3(xMin + s + inset, yMax, 0f), top);
        var q2 = UIVertexHelper.Create(new Vector3(xMax - s - inset, yMax, 0f), top);
        var q3 = UIVertexHelper.Create(new Vector3(xMax - inset, yMax, 0f), clear);
        list.AddUIVertexQuad(p0, p1, q1, q0);
        list.AddUIVertexQuad(p1, p2, q2, q1);
        list.AddUIVertexQuad(p3, p2, q2, q3);
    }

    private void Write(ref float field, float value)
    {
        if (field == value)
            return;
        field = Math.Clamp(value, 0f, 1f);
        SetVerticesDirty();
    }
}
