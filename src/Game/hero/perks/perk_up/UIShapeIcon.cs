using System.Numerics;
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;
using Engine.UI;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>An authored icon shape on a screen, as large as fits centred in its rect; none draws nothing.</summary>
public sealed class UIShapeIcon : Graphic
{
    public ShapeIcon? icon;

    public override bool raycastTarget { get; set; }

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        if (icon is null || rect.IsEmpty)
            return;
        var c = Shade(Color.FromHex(icon.color), alpha);
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        ShapeIconPainter.Paint(renderer, icon.shape, centre, MathF.Min(rect.Width, rect.Height), c, up: -1f);
    }
}
