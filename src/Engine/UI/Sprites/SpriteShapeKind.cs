namespace Engine.UI;

/// <summary>What a sprite recipe draws into its texture.</summary>
public enum SpriteShapeKind
{
    /// <summary>A rectangle, its corners rounded by the shape's radius.</summary>
    Rect,

    /// <summary>The ellipse inside the shape's rectangle.</summary>
    Ellipse,

    /// <summary>The triangle through the shape's three points.</summary>
    Triangle,
}
