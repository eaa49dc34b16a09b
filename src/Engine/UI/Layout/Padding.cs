/*
 * Holds four edge distances as a value compared edge by edge; the shorter constructors chain to
 * the four-value one, and a layout group offsets its children by left and top and shrinks its
 * inner size by the two sums.
 */
namespace Engine.UI;

/// <summary>Space kept free inside a rect's edges, in canvas units.</summary>
public struct Padding : IEquatable<Padding>
{
    public float left;
    public float top;
    public float right;
    public float bottom;

    public Padding(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>
    /// Each argument goes to two opposite edges: (4, 2) gives left 4, top 2, right 4, bottom 2, so
    /// the horizontal sum reads 8.
    /// </summary>
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Padding(float left, float top, float right, float bottom)
    {
        this.left = left;
        this.top = top;
        this.right = right;
        this.bottom = bottom;
    }

    public readonly float horizontal => left + right;

    public readonly float vertical => top + bottom;

    public readonly bool Equals(Padding other) => left == other.left && top == other.top && right == other.right && bottom == other.bottom;

    public override readonly bool Equals(object? obj) => obj is Padding other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(left, top, right, bottom);

    public static bool operator ==(Padding a, Padding b) => a.Equals(b);

    public static bool operator !=(Padding a, Padding b) => !a.Equals(b);

    /// <summary>
    /// Invariant culture keeps the decimal mark a point, distinct from the separating commas.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"Padding({left}, {top}, {right}, {bottom})");
}
