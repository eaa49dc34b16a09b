/*
 * An immutable pair of whole numbers with component-wise sums and differences. The operators and
 * the object overload all compare through the typed Equals, and the hash is built from the same
 * two components, so equal values also hash alike.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Engine.Mathematics;

/// <summary>An integer 2D vector.</summary>
[JsonConverter(typeof(Vector2IntJsonConverter))]
public readonly struct Vector2Int : IEquatable<Vector2Int>
{
    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }

    public int Y { get; }

    public static Vector2Int Zero => default;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216 in size, so a larger component may
    /// be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public bool Equals(Vector2Int other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
