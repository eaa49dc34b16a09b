using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// A radial glow around the pivot: a fan with three colour stops (centre, inner ring at <see cref="intensity"/> of
/// the outer ellipse, outer ring on the layout rect's half-extents), each multiplied by the graphic's colour. Every
/// step adds a centre quad and a ring quad; a full range closes by repeating the first spoke, not by sharing vertices.
/// </summary>
public sealed class UIGlow : BaseMeshEffect
{
    private static readonly Vector3 ScreenAxis = Vector3.UnitZ;

    public Color32 _color0 = new(255, 255, 255, 255);
    public Color32 _color1 = new(255, 255, 255, 128);
    public Color32 _color2 = new(255, 255, 255, 0);
    public int _segments = 32;
    public float _intensity;
    public float _range = 1f;
    public float _startAngle;

    public Color32 color0
    {
        get => _color0;
        set
        {
            if (EffectProperty.Change(ref _color0, value))
                SetVerticesDirty();
        }
    }

    public Color32 color1
    {
        get => _color1;
        set
        {
            if (EffectProperty.Change(ref _color1, value))
                SetVerticesDirty();
        }
    }

    public Color32 color2
    {
        get => _color2;
        set
        {
            if (EffectProperty.Change(ref _color2, value))
                SetVerticesDirty();
        }
    }

    public int segments
    {
        get => _segments;
        set
        {
            if (EffectProperty.Change(ref _segments, value))
                SetVerticesDirty();
        }
    }

    public float intensity
    {
        get => _intensity;
        set
        {
            if (EffectProperty.Change(ref _intensity, value))
                SetVerticesDirty();
        }
    }

    public float range
    {
        get => _range;
        set
        {
            if (EffectProperty.Change(ref _range, value))
                SetVerticesDirty();
        }
    }

    public float startAngle
    {
        get => _startAngle;
        set
        {
            if (EffectProperty.Change(ref _startAngle, value))
                SetVerticesDirty();
        }
    }

    /// <summary>The up vector turned by <paramref name="angle"/> degrees about <paramref name="axis"/>, x scaled by <paramref name="wExtent"/>, y by <paramref name="hExtent"/>.</summary>
    public static Vector3 CalculatePosition(float angle, Vector3 axis, float wExtent, float hExtent)
    {
        var p = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(axis, angle * (MathF.PI / 180f)));
        return new Vector3(p.X * wExtent, p.Y * hExtent, p.Z);
    }

    /// <summary>(0.5, 0.5) plus (0, 0.5) turned by <paramref name="angle"/> degrees about <paramref name="axis"/>, times <paramref name="intensity"/>.</summary>
    public static Vector2 CalculateUv0(float angle, Vector3 axis, float intensity)
    {
        var p = Vector3.Transform(new Vector3(0f, 0.5f, 0f), Quaternion.CreateFromAxisAngle(axis, angle * (MathF.PI / 180f)));
        return new Vector2(0.5f, 0.5f) + (new Vector2(p.X, p.Y) * intensity);
    }

    public override void ModifyMesh(VertexList list)
    {
        var rect = graphic?.LocalRect ?? default;
        var w = rect.Width;
        var h = rect.Height;
        list.Clear();
        var g = Color32.FromColor(graphic?.color ?? Color.White);
        var c0 = _color0.Multiply(g);
        var c1 = _color1.Multiply(g);
        var c2 = _color2.Multiply(g);
        if (_segments <= 0)
            return;
        var step = _range * 360f / _segments;
        var centre = UIVertexHelper.Create(Vector3.Zero, new Vector2(0.5f, 0.5f), c0);
        var prev = _startAngle;
        for (var i = 1; i <= _segments; i++)
        {
            var cur = _startAngle + (step * i);
            var innerPrev = UIVertexHelper.Create(_intensity * CalculatePosition(prev, ScreenAxis, w / 2f, h / 2f), CalculateUv0(prev, ScreenAxis, _intensity), c1);
            var innerCur = UIVertexHelper.Create(_intensity * CalculatePosition(cur, ScreenAxis, w / 2f, h / 2f), CalculateUv0(cur, ScreenAxis, _intensity), c1);
            var outerCur = UIVertexHelper.Create(CalculatePosition(cur, ScreenAxis, w / 2f, h / 2f), CalculateUv0(cur, ScreenAxis, 1f), c2);
            var outerPrev = UIVertexHelper.Create(CalculatePosition(prev, ScreenAxis, w / 2f, h / 2f), CalculateUv0(prev, ScreenAxis, 1f), c2);
            list.AddUIVertexQuad(centre, centre, innerPrev, innerCur);
            list.AddUIVertexQuad(innerPrev, innerCur, outerCur, outerPrev);
            prev = cur;
        }
    }
}
