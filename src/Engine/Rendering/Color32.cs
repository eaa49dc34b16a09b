namespace Engine.Rendering;

/// <summary>
/// A colour in four bytes, as vertex lists keep it. From a float colour each channel is clamped to [0, 1],
/// scaled by 255 and rounded to the nearest byte, ties to even (0.5 / 255 steps land on the even byte); back
/// to float each byte is divided by 255. A NaN channel counts as 0.
/// </summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color32 White => new(255, 255, 255, 255);

    public static Color32 FromColor(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>One channel from [0, 1] to a byte: clamped, × 255, rounded half to even.</summary>
    public static byte ToByte(float channel)
    {
        if (float.IsNaN(channel))
            return 0;
        return (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
    }

    public readonly Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public static bool operator ==(Color32 left, Color32 right) => left.Equals(right);

    public static bool operator !=(Color32 left, Color32 right) => !left.Equals(right);

    public override readonly string ToString() => FormattableString.Invariant($"RGBA32({r}, {g}, {b}, {a})");
}
