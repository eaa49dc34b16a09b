using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle: the min corner plus a size. On screen (y-down) the min corner is the
/// top-left; in the world (y-up) it is the bottom-left. A width or height of zero or less is empty.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public Vector2 Size => new(Width, Height);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Half-open: the min edges belong to the rect, the max edges do not, so neighbours never share a point.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The overlap of both rects; when they do not overlap, an empty rect (zero size) at the clamped corner.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }
}
