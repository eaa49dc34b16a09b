namespace Engine.Mathematics;

/// <summary>
/// Pure maths helpers for game code: numbers here, vectors, damping and rotations in the other parts.
/// Angles are in degrees. Nothing here holds state or reads a clock.
/// </summary>
public static partial class GameMath
{
    public const float Deg2Rad = MathF.PI / 180f;

    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>From <paramref name="a"/> to <paramref name="b"/>; t is clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a == b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Never throws: with min &gt; max a value below min gives min, else one above max gives max.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) =>
        value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Wraps t into [0, length), for example for looping time.</summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Goes from 0 up to length and back down as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest turn from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Steps towards target by at most maxDelta and never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (Sign(target - current) * maxDelta);

    /// <summary>Like <see cref="MoveTowards(float, float, float)"/> for angles in degrees, taking the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
            return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>+1 for zero and positive values, -1 for negative ones. Zero counting as positive is relied on.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>True when a and b differ by less than one part in a million of the larger.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
