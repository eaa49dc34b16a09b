using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where one UI object sits: its rect in its own layout units (<see cref="Local"/>, y-down) and the map
/// from those units to screen pixels, <c>screen = Origin + Scale * local</c>. Children lay out inside
/// <see cref="Local"/> and compose their own map on top of this one.
/// </summary>
internal readonly struct UiFrame
{
    /// <summary>No canvas above: layout units are screen pixels and there is no room to anchor to.</summary>
    public static readonly UiFrame Unparented = new(default, Vector2.Zero, Vector2.One);

    public UiFrame(Rect local, Vector2 origin, Vector2 scale)
    {
        Local = local;
        Origin = origin;
        Scale = scale;
    }

    public Rect Local { get; }

    public Vector2 Origin { get; }

    public Vector2 Scale { get; }

    /// <summary>Screen pixels per layout unit on each axis, always positive.</summary>
    public Vector2 PixelScale => Vector2.Abs(Scale);

    public Vector2 ToScreen(Vector2 local) => Origin + (Scale * local);

    /// <summary>The rect on screen; a negative scale mirrors it but the rect keeps a positive size.</summary>
    public Rect ScreenRect
    {
        get
        {
            var a = ToScreen(Local.Min);
            var b = ToScreen(Local.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
