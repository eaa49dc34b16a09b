using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Effects;

/// <summary>
/// A polyline in world space: <see cref="PositionCount"/> points joined in order, <see cref="Width"/> world units
/// wide, in one <see cref="Color"/>. Points are 3-vectors so callers keep their depth; only x and y are drawn.
/// Inner joints are rounded so a bent line shows no gaps. Fewer than two points, no width or a clear colour
/// draw nothing. Changing the count keeps the points that stay and puts new ones at the origin; setting points
/// never allocates.
/// </summary>
public sealed class LineRenderer : Component, IWorldDrawable
{
    private Vector3[] positions = [];

    public int PositionCount
    {
        get => positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != positions.Length)
                Array.Resize(ref positions, value);
        }
    }

    /// <summary>World units across.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public int DrawOrder { get; set; }

    public ReadOnlySpan<Vector3> Positions => positions;

    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    /// <summary>Sets the count to the span's length and copies the points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public void Draw(IRenderer renderer)
    {
        if (positions.Length < 2 || !(Width > 0f) || Color.a <= 0f)
            return;
        var previous = Flat(positions[0]);
        for (var i = 1; i < positions.Length; i++)
        {
            var next = Flat(positions[i]);
            renderer.Line(previous, next, Width, Color);
            if (i < positions.Length - 1)
                renderer.FillCircle(next, Width * 0.5f, Color);
            previous = next;
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)positions.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {positions.Length} point(s).");
        return index;
    }
}
