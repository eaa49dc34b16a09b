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
        // The same shapes the run's pickups and perk cards draw, a little inside the square so edges stay clear.
        var c = Shade(color, alpha);
        var s = MathF.Min(rect.Width, rect.Height);
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        ShapeIconPainter.Paint(renderer, icon.shape, centre, s * 0.92f, c, up: -1f);
    }
}
