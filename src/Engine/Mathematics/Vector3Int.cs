/*
 * An immutable triple of whole numbers that works as a dictionary key, since equality and the hash
 * both read X, Y and Z. Every operation returns a new value. Turning one into a Vector3 is
 * implicit, while the way back must be asked for through FloorToInt, because it drops fractions.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Engine.Mathematics;

/// <summary>An integer 3D vector: grid cells (x, y, layer z) and cell offsets.</summary>
[JsonConverter(typeof(Vector3IntJsonConverter))]
public readonly struct Vector3Int : IEquatable<Vector3Int>
{
    /// <summary>
    /// Leaving z out puts the cell on layer 0.
    /// </summary>
    public Vector3Int(int x, int y, int z = 0)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public int X { get; }

    public int Y { get; }

    public int Z { get; }

    public static Vector3Int Zero => default;

    public static Vector3Int One => new(1, 1, 1);

    /// <summary>
    /// Up is +Y, and the four directions leave Z at 0, so adding one to a cell stays on its layer.
    /// </summary>
    public static Vector3Int Up => new(0, 1, 0);

    public static Vector3Int Down => new(0, -1, 0);

    public static Vector3Int Left => new(-1, 0, 0);

    public static Vector3Int Right => new(1, 0, 0);

    /// <summary>
    /// Moves a cell to another layer in place: (3, 4, 0) with z = 2 becomes (3, 4, 2).
    /// </summary>
    public Vector3Int WithZ(int z) => new(X, Y, z);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3Int operator *(Vector3Int a, int k) => new(a.X * k, a.Y * k, a.Z * k);

    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);

    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);

    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    /// <summary>Each component rounded down.</summary>
    public static Vector3Int FloorToInt(Vector3 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Floor(v.Z));

    public bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;

    public override bool Equals(object? obj) => obj is Vector3Int other && Equals(other);

    // Cheap and well spread for grid cells: a room's tiles are looked up by cell every frame it is drawn.
    public override int GetHashCode() => (X * 73856093) ^ (Y * 19349663) ^ (Z * 83492791);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
