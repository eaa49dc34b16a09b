using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A weapon prop held out to the right: a grip, a barrel in the gun's dark tone and the weapon's own colour on its body.</summary>
public sealed class MetaWeaponPropGraphic : Graphic
{
    public Color gun = Color.FromHex("#3b4252");
    public Color accent = Color.White;

    public MetaWeaponPropGraphic() => raycastTarget = false;

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        var h = rect.Height;
        var g = Shade(gun, alpha);
        var a = Shade(accent, alpha);
        renderer.FillRoundedRect(new Rect(rect.X + (rect.Width * 0.12f), rect.Y + (h * 0.45f), rect.Width * 0.16f, h * 0.5f), h * 0.08f, g);
        renderer.FillRoundedRect(new Rect(rect.X, rect.Y + (h * 0.15f), rect.Width * 0.62f, h * 0.42f), h * 0.14f, a);
        renderer.FillRoundedRect(new Rect(rect.X + (rect.Width * 0.5f), rect.Y + (h * 0.22f), rect.Width * 0.5f, h * 0.24f), h * 0.1f, g);
        renderer.FillCircle(new Vector2(rect.X + (rect.Width * 0.22f), rect.Y + (h * 0.36f)), h * 0.08f, g);
    }
}
