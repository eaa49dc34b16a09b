using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Recolours every vertex with the graphic's colour times <see cref="CalculateColor"/> (here the one tint
/// <see cref="from"/>), replacing the vertex's own colour, so per-vertex colours a graphic gave are lost; fading the
/// graphic fades the gradient. <see cref="from"/> and <see cref="to"/> ask for a rebuild on every write.
/// </summary>
public class UIGradient : BaseMeshEffect
{
    public Color32 _from = new(255, 255, 255, 255);
    public Color32 _to = new(255, 255, 255, 255);

    public Color32 from
    {
        get => _from;
        set
        {
            _from = value;
            SetVerticesDirty();
        }
    }

    public Color32 to
    {
        get => _to;
        set
        {
            _to = value;
            SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            var own = Color32.FromColor(graphic?.color ?? Color.White);
            var rect = graphic?.LocalRect ?? default;
            v.color = own.Multiply(CalculateColor(rect, v.position));
            list.SetUIVertex(v, i);
        }
    }

    /// <summary>The gradient's colour at <paramref name="position"/> of the layout rect.</summary>
    public virtual Color32 CalculateColor(Rect rect, Vector3 position) => _from;

    /// <summary>Channel by channel the integer part of from + (to − from) × t, t clamped to [0, 1].</summary>
    protected Color32 Blend(float t)
    {
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return new Color32(Channel(_from.r, _to.r, t), Channel(_from.g, _to.g, t), Channel(_from.b, _to.b, t), Channel(_from.a, _to.a, t));
    }

    private static byte Channel(byte a, byte b, float t) => (byte)(a + ((b - a) * t));
}
