using Engine.Content;

namespace Engine.UI;

/// <summary>
/// One shape of a sprite recipe, in texture pixels from the bottom-left (y up). A rect or ellipse covers x, y,
/// width, height; a triangle its three points (x0, y0, x1, y1, x2, y2). A thickness above zero draws the rect's or
/// ellipse's outline of that width instead of filling it. Later shapes paint over earlier ones.
/// </summary>
public sealed class SpriteShape
{
    public SpriteShapeKind kind;

    [ColorText]
    public string color = "#ffffff";

    [Finite]
    public float x;

    [Finite]
    public float y;

    [NonNegative]
    public float width;

    [NonNegative]
    public float height;

    /// <summary>Corner radius of a rect, in pixels.</summary>
    [NonNegative]
    public float radius;

    /// <summary>Outline width in pixels; 0 fills the shape.</summary>
    [NonNegative]
    public float thickness;

    /// <summary>A triangle's corners as x0, y0, x1, y1, x2, y2.</summary>
    [Finite]
    public float[] points = [];
}
