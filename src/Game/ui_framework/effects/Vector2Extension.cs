using System.Numerics;

namespace UIEffects;

/// <summary>Comparing 2D vectors with a relative tolerance, as the mesh effects' vector settings do.</summary>
public static class Vector2Extension
{
    /// <summary>
    /// Each of x and y approximately equal: |b − a| below the larger of 1e-6 × max(|a|, |b|) and eight times the
    /// smallest positive float.
    /// </summary>
    public static bool Approximately(this Vector2 vector2, Vector2 other) =>
        Near(vector2.X, other.X) && Near(vector2.Y, other.Y);

    private static bool Near(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
