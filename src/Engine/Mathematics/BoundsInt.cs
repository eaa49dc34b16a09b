namespace Engine.Mathematics;

/// <summary>
/// An integer box of cells: <see cref="Min"/> included, <see cref="Max"/> (= Min + Size) excluded.
/// Walk it z, then y, then x (x fastest), the order tile maps use.
/// </summary>
public readonly struct BoundsInt : IEquatable<BoundsInt>
{
    public BoundsInt(Vector3Int min, Vector3Int size)
    {
        Min = min;
        Size = size;
    }

    public Vector3Int Min { get; }

    public Vector3Int Size { get; }

    public Vector3Int Max => Min + Size;

    public int XMin => Min.X;

    public int YMin => Min.Y;

    public int ZMin => Min.Z;

    public int XMax => Min.X + Size.X;

    public int YMax => Min.Y + Size.Y;

    public int ZMax => Min.Z + Size.Z;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0 || Size.Z <= 0;

    public bool Contains(Vector3Int p) =>
        p.X >= XMin && p.X < XMax && p.Y >= YMin && p.Y < YMax && p.Z >= ZMin && p.Z < ZMax;

    public bool Equals(BoundsInt other) => Min == other.Min && Size == other.Size;

    public override bool Equals(object? obj) => obj is BoundsInt other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Min, Size);

    public override string ToString() => $"BoundsInt(min {Min}, size {Size})";
}
