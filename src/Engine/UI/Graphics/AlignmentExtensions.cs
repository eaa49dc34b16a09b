using System.Numerics;

namespace Engine.UI;

public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this Alignment alignment) => Check(alignment) % 3 * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom (UI space is y-down).</summary>
    public static float Vertical(this Alignment alignment) => Check(alignment) / 3 * 0.5f;

    /// <summary>The point of a unit rect the alignment names, as an anchor or pivot: (0, 0) top-left.</summary>
    public static Vector2 Point(this Alignment alignment) => new(alignment.Horizontal(), alignment.Vertical());

    private static int Check(Alignment alignment) =>
        (uint)alignment <= (uint)Alignment.BottomRight
            ? (int)alignment
            : throw new ArgumentOutOfRangeException(nameof(alignment), alignment, "Not a known alignment.");
}
