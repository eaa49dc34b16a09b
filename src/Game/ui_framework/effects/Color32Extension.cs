using Engine.Rendering;

namespace UIEffects;

/// <summary>Comparing and multiplying 8-bit colours the way the mesh effects do.</summary>
public static class Color32Extension
{
    // 1/255 as a float; the products are taken in single precision and truncated, so 128 × 128 gives 64.
    private const float ByteToUnit = 0.003921569f;

    /// <summary>True when every byte is equal: an exact comparison, whatever the name says.</summary>
    public static bool Approximately(this Color32 color, Color32 other) =>
        color.r == other.r && color.g == other.g && color.b == other.b && color.a == other.a;

    /// <summary>Channel by channel ((x / 255) × (y / 255)) × 255 in single precision, clamped to [0, 255] and truncated.</summary>
    public static Color32 Multiply(this Color32 color, Color32 other) => new(
        Channel(color.r, other.r),
        Channel(color.g, other.g),
        Channel(color.b, other.b),
        Channel(color.a, other.a));

    /// <summary><paramref name="other"/> converted to 8 bits first (rounded half to even), then multiplied.</summary>
    public static Color32 Multiply(this Color32 color, Color other) => color.Multiply(Color32.FromColor(other));

    private static byte Channel(byte x, byte y)
    {
        var p = x * ByteToUnit * (y * ByteToUnit) * 255f;
        return (byte)Math.Clamp(p, 0f, 255f);
    }
}
