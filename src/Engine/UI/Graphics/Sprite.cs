using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A piece of a texture an image shows: its <see cref="rect"/> in pixels of its <see cref="texture"/> (y up,
/// from the texture's bottom-left), its nine-slice <see cref="border"/> in pixels (left, bottom, right, top) and
/// how many of its pixels make one unit. At the canvas's reference of 100 pixels per unit, a sprite of 100
/// pixels per unit shows one pixel per canvas unit. Without a texture it is drawn in the image's colour.
/// </summary>
public sealed class Sprite
{
    public Texture? texture { get; set; }

    public Rect rect { get; set; }

    /// <summary>Where <paramref name="local"/> (0 to 1 across the sprite's rect) lies in its texture's coordinates; itself without a texture.</summary>
    public Vector2 TextureCoordinate(Vector2 local)
    {
        if (texture is null)
            return local;
        return new Vector2((rect.X + (local.X * rect.Width)) / texture.Width, (rect.Y + (local.Y * rect.Height)) / texture.Height);
    }

    /// <summary>Left, bottom, right, top, in pixels.</summary>
    public Vector4 border { get; set; }

    public float pixelsPerUnit { get; set; } = 100f;
}
