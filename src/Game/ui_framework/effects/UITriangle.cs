using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// An upward isosceles triangle over the layout rect: base on the bottom edge, apex at the top middle. A band of
/// <see cref="border"/> × width / 2 along the slanted sides fades to clear; the bottom stays hard. The band is not
/// limited, and the apex's inset is measured with the width, so a wide border can push the inner apex below the base.
/// </summary>
public sealed class UITriangle : BaseMeshEffect
{
    public float _border;

    public Image? image;

    public float border
    {
        get => _border;
        set
        {
            if (EffectProperty.Change(ref _border, value))
                SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        image ??= SceneObject?.GetComponent<Image>();
        var rect = graphic?.LocalRect ?? default;
        list.Clear();
        var full = Color32.FromColor((image as Graphic ?? graphic)?.color ?? Color.White);
        var clear = full;
        clear.a = 0;
        var b = rect.Width * 0.5f * _border;
        var t = _border * 0.5f;
        var xMax = rect.X + rect.Width;
        var yMax = rect.Y + rect.Height;
        var cx = rect.Center.X;
        var a = UIVertexHelper.Create(new Vector3(rect.X, rect.Y, 0f), Vector2.Zero, clear);
        var bb = UIVertexHelper.Create(new Vector3(rect.X + b, rect.Y, 0f), new Vector2(t, 0f), full);
        var c = UIVertexHelper.Create(new Vector3(cx, yMax - b, 0f), new Vector2(0.5f, 1f - t), full);
        var d = UIVertexHelper.Create(new Vector3(cx, yMax, 0f), new Vector2(0.5f, 1f), clear);
        var e = UIVertexHelper.Create(new Vector3(xMax, rect.Y, 0f), new Vector2(1f, 0f), clear);
        var f = UIVertexHelper.Create(new Vector3(xMax - b, rect.Y, 0f), new Vector2(1f - t, 0f), full);
        list.AddUIVertexQuad(a, bb, c, d);
        list.AddUIVertexQuad(c, d, e, f);
        list.AddUIVertexQuad(bb, f, c, c);
    }
}
