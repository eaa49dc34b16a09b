using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Maps y-up world units to y-down screen pixels: <see cref="Target"/> (a world point) appears at
/// <see cref="Offset"/> (a screen point, usually the centre), scaled by <see cref="Zoom"/> pixels per
/// world unit. The default value has zoom 0 and is not a usable camera.
/// </summary>
public readonly record struct Camera2D
{
    public Camera2D(Vector2 target, float zoom, Vector2 offset)
    {
        if (!(zoom > 0f) || float.IsInfinity(zoom))
            throw new ArgumentOutOfRangeException(nameof(zoom), zoom, "Camera zoom (pixels per world unit) must be a positive finite number.");
        Target = target;
        Zoom = zoom;
        Offset = offset;
    }

    public Vector2 Target { get; }

    /// <summary>Pixels per world unit.</summary>
    public float Zoom { get; }

    /// <summary>The screen point, in pixels, where <see cref="Target"/> appears.</summary>
    public Vector2 Offset { get; }

    /// <summary>A camera that shows <paramref name="target"/> at the centre of a screen of the given size.</summary>
    public static Camera2D Centered(Vector2 target, float zoom, float screenWidth, float screenHeight) =>
        new(target, zoom, new Vector2(screenWidth * 0.5f, screenHeight * 0.5f));

    public Vector2 WorldToScreen(Vector2 world) =>
        new(Offset.X + ((world.X - Target.X) * Zoom), Offset.Y - ((world.Y - Target.Y) * Zoom));

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(Target.X + ((screen.X - Offset.X) / Zoom), Target.Y - ((screen.Y - Offset.Y) / Zoom));

    /// <summary>
    /// Where a world point shows as a fraction of a screen of the given size: the screen point over the size,
    /// y-down like UI anchors, so (0, 0) is the top-left corner and (1, 1) the bottom-right.
    /// </summary>
    public Vector2 WorldToViewport(Vector2 world, Vector2 screenSize) => WorldToScreen(world) / screenSize;

    /// <summary>The world rect (min = bottom-left) a screen of the given size shows.</summary>
    public Rect VisibleWorldRect(float screenWidth, float screenHeight) =>
        Rect.FromMinMax(ScreenToWorld(new Vector2(0f, screenHeight)), ScreenToWorld(new Vector2(screenWidth, 0f)));
}
