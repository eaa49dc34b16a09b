using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// A ring, or an arc of one, on the ellipse of the layout rect's half-extents around the pivot, <see cref="thickness"/>
/// wide with edges that fade over thickness × border / 2. Each spoke has four vertices (outer clear, two full, inner
/// clear); texture coordinates span 0.25 to 0.75 across the outer edge. A range of exactly 1 closes the ring; any
/// other range joins segments − 1 steps, so an arc covers (segments − 1) / segments of its range.
/// </summary>
public sealed class UICircleLine : BaseMeshEffect
{
    public int _segments = 32;
    public float _thickness = 1f;
    public float _border;
    public float _range = 1f;
    public float _startAngle;

    public int segments
    {
        get => _segments;
        set
        {
            if (EffectProperty.Change(ref _segments, value))
                SetVerticesDirty();
        }
    }

    public float thickness
    {
        get => _thickness;
        set
        {
            if (EffectProperty.Change(ref _thickness, value))
                SetVerticesDirty();
        }
    }

    public float border
    {
        get => _border;
        set
        {
            if (EffectProperty.Change(ref _border, value))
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

    public override void ModifyMesh(VertexList list)
    {
        var rect = graphic?.LocalRect ?? default;
        var w = rect.Width;
        var h = rect.Height;
        list.Clear();
        var full = Color32.FromColor(graphic?.color ?? Color.White);
        var clear = full;
        clear.a = 0;
        var t = _thickness;
        var e = t * _border * 0.5f;
        if (_segments < 1)
            return;
        var step = _range * 360f / _segments;
        for (var i = 0; i < _segments; i++)
        {
            var radians = (_startAngle + (step * i)) * (MathF.PI / 180f);
            var d = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
            list.AddVert(Spoke(d, w / 2f, h / 2f, w, h, clear));
            list.AddVert(Spoke(d, (w / 2f) - e, (h / 2f) - e, w, h, full));
            list.AddVert(Spoke(d, (w / 2f) - t + e, (h / 2f) - t + e, w, h, full));
            list.AddVert(Spoke(d, (w / 2f) - t, (h / 2f) - t, w, h, clear));
        }

        var n = list.VertexCount;
        var joined = _range == 1f ? _segments : _segments - 1;
        for (var i = 0; i < joined; i++)
        {
            var b = 4 * i;
            for (var k = 0; k < 3; k++)
            {
                list.AddTriangle(b + k, b + k + 1, (b + 4 + k) % n);
                list.AddTriangle(b + k + 1, (b + 4 + k) % n, (b + 5 + k) % n);
            }
        }
    }

    // A zero width or height gives that axis the middle of the texture rather than a division by zero.
    private static UIVertex Spoke(Vector2 direction, float rx, float ry, float w, float h, Color32 color)
    {
        var x = rx * direction.X;
        var y = ry * direction.Y;
        var u = w == 0f ? 0.5f : 0.5f + (0.5f * x / w);
        var v = h == 0f ? 0.5f : 0.5f + (0.5f * y / h);
        return UIVertexHelper.Create(new Vector3(x, y, 0f), new Vector2(u, v), color);
    }
}
