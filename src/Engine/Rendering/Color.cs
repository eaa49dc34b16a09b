/*
 * Holds a colour as four floats and converts it from hex text, blends it and compares it. The
 * constructor and the public fields store whatever they are given, so the [0, 1] range is up to
 * the caller. Both hex entry points share one parser, TryFromHex; FromHex only turns its false
 * into an exception. Both operators and the object overload end in the typed Equals.
 */
using System.Globalization;

namespace Engine.Rendering;

/// <summary>An RGBA colour with channels in [0, 1]. Public fields so content files can hold colours.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Keeps the blend between the two ends: t = 1.5 gives the same result as t = 1, namely the
        // channels of "to".
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.r + ((to.r - from.r) * t),
            from.g + ((to.g - from.g) * t),
            from.b + ((to.b - from.b) * t),
            from.a + ((to.a - from.a) * t));
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' may be left out); throws <see cref="FormatException"/> otherwise.</summary>
    public static Color FromHex(string hex) =>
        TryFromHex(hex, out var color) ? color : throw new FormatException($"Colour \"{hex}\" is not #RRGGBB or #RRGGBBAA.");

    /// <summary>False for anything but six or eight hex digits after an optional '#', null included.</summary>
    public static bool TryFromHex(string? hex, out Color color)
    {
        // Set before the early returns, so a failed parse leaves all four channels at 0.
        color = default;
        if (hex is null)
            return false;
        var s = hex.StartsWith('#') ? hex.AsSpan(1) : hex.AsSpan();
        // Must run before Channel, which relies on enough characters to slice and on int.Parse
        // meeting only hex digits.
        if ((s.Length != 6 && s.Length != 8) || s.ContainsAnyExcept(HexDigits))
            return false;
        // Here i counts channels, not characters: i = 1 reads characters 2 and 3, and "80" gives
        // 128 / 255, about 0.502.
        float Channel(ReadOnlySpan<char> digits, int i) => int.Parse(digits.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
        color = new Color(Channel(s, 0), Channel(s, 1), Channel(s, 2), s.Length == 8 ? Channel(s, 3) : 1f);
        return true;
    }

    /// <summary>
    /// Exact comparison without tolerance, so nearly equal blend results count as different.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public static bool operator ==(Color left, Color right) => left.Equals(right);

    public static bool operator !=(Color left, Color right) => !left.Equals(right);

    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
