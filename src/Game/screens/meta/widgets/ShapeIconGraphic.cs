using System.Numerics;
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Draws a <see cref="ShapeIcon"/>: its outline filled with its colour, centred in the rect at the largest square that fits.</summary>
public sealed class ShapeIconGraphic : Graphic
{
    public ShapeIcon? icon;

    public ShapeIconGraphic() => raycastTarget = false;

    public void Show(ShapeIcon? shown)
    {
        icon = shown;
        color = shown is null ? Color.Clear : Color.FromHex(shown.color);
    }

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        if (icon is null)
            return;
        var c = Shade(color, alpha);
        var s = MathF.Min(rect.Width, rect.Height);
        var o = new Vector2(rect.X + ((rect.Width - s) / 2f), rect.Y + ((rect.Height - s) / 2f));
        var m = o + new Vector2(s / 2f);
        Vector2 P(float x, float y) => o + new Vector2(x * s, y * s);
        switch (icon.shape)
        {
            case IconShape.Circle:
                renderer.FillCircle(m, s * 0.46f, c);
                break;
            case IconShape.Square:
                renderer.FillRoundedRect(new Rect(o.X + (s * 0.08f), o.Y + (s * 0.08f), s * 0.84f, s * 0.84f), s * 0.14f, c);
                break;
            case IconShape.Diamond:
                renderer.FillTriangle(P(0.5f, 0.02f), P(0.98f, 0.5f), P(0.02f, 0.5f), c);
                renderer.FillTriangle(P(0.02f, 0.5f), P(0.98f, 0.5f), P(0.5f, 0.98f), c);
                break;
            case IconShape.Triangle:
                renderer.FillTriangle(P(0.5f, 0.06f), P(0.96f, 0.9f), P(0.04f, 0.9f), c);
                break;
            case IconShape.Hexagon:
                for (var i = 0; i < 6; i++)
                {
                    var a = MathF.PI / 3f * i;
                    var b = MathF.PI / 3f * (i + 1);
                    renderer.FillTriangle(m, m + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.47f), m + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * s * 0.47f), c);
                }

                break;
            case IconShape.Shield:
                renderer.FillRoundedRect(new Rect(o.X + (s * 0.12f), o.Y + (s * 0.06f), s * 0.76f, s * 0.5f), s * 0.1f, c);
                renderer.FillTriangle(P(0.12f, 0.5f), P(0.88f, 0.5f), P(0.5f, 0.96f), c);
                break;
            case IconShape.Cross:
                renderer.FillRoundedRect(new Rect(o.X + (s * 0.36f), o.Y + (s * 0.06f), s * 0.28f, s * 0.88f), s * 0.06f, c);
                renderer.FillRoundedRect(new Rect(o.X + (s * 0.06f), o.Y + (s * 0.3f), s * 0.88f, s * 0.28f), s * 0.06f, c);
                break;
        }
    }
}
