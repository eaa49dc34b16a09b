using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A piece of a texture an image shows: its <see cref="rect"/> in pixels, its nine-slice <see cref="border"/>
/// in pixels (left, bottom, right, top) and how many of its pixels make one unit. At the canvas's reference
/// of 100 pixels per unit, a sprite of 100 pixels per unit shows one pixel per canvas unit.
/// </summary>
public sealed class Sprite
{
    public Rect rect { get; set; }

    /// <summary>Left, bottom, right, top, in pixels.</summary>
    public Vector4 border { get; set; }

    public float pixelsPerUnit { get; set; } = 100f;
}
