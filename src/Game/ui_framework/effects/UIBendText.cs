using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Bends a text (or any graphic) along <see cref="curve"/>: on the <see cref="EAxis.X"/> axis each vertex moves up
/// by the curve's value at its place across the layout rect (0 at the left edge, 1 at the right, vertices outside
/// taking the nearer end), times <see cref="multiplier"/> and 0.5; on <see cref="EAxis.Y"/> it moves sideways by
/// the value at its height. Vertex by vertex, so glyphs follow the curve smoothly. A rect with no width (or height,
/// on Y) puts every vertex at the curve's start. The curve asks for a rebuild on every write, the multiplier only
/// when it changes.
/// </summary>
public class UIBendText : BaseMeshEffect
{
    public enum EAxis : byte
    {
        X = 0,
        Y = 1,
    }

    public AnimationCurve _curve = new(new Keyframe(0f, 0f), new Keyframe(1f, 0f));

    public float _multiplier = 1f;

    public EAxis axis = EAxis.X;

    public AnimationCurve curve
    {
        get => _curve;
        set
        {
            _curve = value;
            SetVerticesDirty();
        }
    }

    public float multiplier
    {
        get => _multiplier;
        set
        {
            if (EffectProperty.Change(ref _multiplier, value))
                SetVerticesDirty();
        }
    }

    /// <summary>The vertex's place across <paramref name="rect"/> on the axis, clamped to [0, 1]; 0 when the rect has no extent there.</summary>
    public float GetNormalizedValue(Rect rect, Vector3 position)
    {
        var (offset, extent) = axis == EAxis.X ? (position.X - rect.X, rect.Width) : (position.Y - rect.Y, rect.Height);
        if (extent == 0f)
            return 0f;
        var n = offset / extent;
        return float.IsNaN(n) ? 0f : Math.Clamp(n, 0f, 1f);
    }

    /// <summary>The curve's value at <paramref name="normalized"/> times the multiplier and 0.5; the position plays no part.</summary>
    public float GetOffsetValue(Vector3 position, float normalized) => (_curve?.Evaluate(normalized) ?? 0f) * _multiplier * 0.5f;

    public override void ModifyMesh(VertexList list)
    {
        var rect = graphic?.LocalRect ?? default;
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            var o = GetOffsetValue(v.position, GetNormalizedValue(rect, v.position));
            if (axis == EAxis.X)
                v.position.Y += o;
            else
                v.position.X += o;
            list.SetUIVertex(v, i);
        }
    }
}
