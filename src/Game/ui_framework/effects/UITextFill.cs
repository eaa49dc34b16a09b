using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Colours a text from the left edge of its layout rect up to <see cref="fillAmount"/> of its width in the text's
/// colour and the rest in <see cref="colorEmpty"/>. The glyph the boundary crosses is cut in two quads, so the edge
/// is sharp inside a letter; wholly filled glyphs keep their own colours (markup included). A zero-width glyph
/// (a space) on the boundary counts as filled. Both settings ask for a rebuild on every write.
/// </summary>
public class UITextFill : BaseMeshEffect
{
    /// <summary>The filled share of the layout width; its property keeps it in [0, 1].</summary>
    public float _fillAmount;

    public Color _colorEmpty = new(0f, 0f, 0f, 1f);

    // The triangle stream of the current rebuild; the second list is emptied each rebuild and otherwise unused.
    private readonly List<UIVertex> cache = new(30);
    private readonly List<UIVertex> modified = new(30);

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            SetVerticesDirty();
        }
    }

    public Color colorEmpty
    {
        get => _colorEmpty;
        set
        {
            _colorEmpty = value;
            SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        var owner = graphic;
        var rect = owner?.LocalRect ?? default;
        var full = Color32.FromColor(owner?.color ?? Color.White);
        var empty = Color32.FromColor(_colorEmpty);
        // An authored fill is not clamped by the property; one that is not a number fills nothing.
        var boundary = rect.X + ((float.IsNaN(_fillAmount) ? 0f : _fillAmount) * rect.Width);

        cache.Clear();
        var vertices = list.Vertices;
        var indices = list.Indices;
        for (var i = 0; i < indices.Length; i++)
            cache.Add(vertices[indices[i]]);
        list.Clear();
        modified.Clear();

        // Six stream vertices per glyph quad: its corners are the 1st (top-left), 2nd (top-right), 3rd
        // (bottom-right) and 5th (bottom-left).
        for (var i = 0; i + 5 < cache.Count; i += 6)
        {
            var a = cache[i];
            var b = cache[i + 1];
            var c = cache[i + 2];
            var d = cache[i + 4];
            if (boundary < a.position.X)
            {
                list.AddUIVertexQuad(Recoloured(a, empty), Recoloured(b, empty), Recoloured(c, empty), Recoloured(d, empty));
            }
            else if (b.position.X < boundary || b.position.X == a.position.X)
            {
                list.AddUIVertexQuad(a, b, c, d);
            }
            else
            {
                var t = (boundary - a.position.X) / (b.position.X - a.position.X);
                var p = Between(a, b, t);
                var q = Between(d, c, t);
                list.AddUIVertexQuad(Recoloured(a, full), Recoloured(p, full), Recoloured(q, full), Recoloured(d, full));
                list.AddUIVertexQuad(Recoloured(p, empty), Recoloured(b, empty), Recoloured(c, empty), Recoloured(q, empty));
            }
        }
    }

    private static UIVertex Recoloured(UIVertex v, Color32 colour)
    {
        v.color = colour;
        return v;
    }

    // Position and uv0 at t from one corner to the other; everything else of the new point stays zero.
    private static UIVertex Between(in UIVertex from, in UIVertex to, float t) => new()
    {
        position = Vector3.Lerp(from.position, to.position, t),
        uv0 = Vector4.Lerp(from.uv0, to.uv0, t),
    };
}
