using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// The game-wide random generator (xorshift128). The runtime owns one; nothing else should make its own,
/// so a seed and a saved <see cref="CurrentState"/> replay everything random in a run.
/// Floats are in [0, 1] with both ends included; integer ranges exclude their upper end.
/// </summary>
public sealed partial class GameRandom
{
    // Largest 23-bit value: a float holds every step of 1/MaxMantissa in [0, 1] exactly.
    private const uint MaxMantissa = (1u << 23) - 1;

    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public GameRandom(int seed) => InitState(seed);

    /// <summary>The generator's full state; setting it replays the draws made after it was read.</summary>
    public State CurrentState
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if (value.IsZero)
                throw new ArgumentException("A random state of all zeros never leaves zero; restore a state read from CurrentState.", nameof(value));
            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>Reseeds; the same seed always gives the same sequence.</summary>
    public void InitState(int seed)
    {
        // Spread the seed over four words; the +1 keeps the state off all zeros for every seed.
        s0 = (uint)seed;
        s1 = (s0 * 1812433253u) + 1u;
        s2 = (s1 * 1812433253u) + 1u;
        s3 = (s2 * 1812433253u) + 1u;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => ToUnitFloat(NextUInt());

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        // This form gives exactly min at t = 0 and exactly max at t = 1.
        var v = (t * max) + ((1f - t) * min);
        return min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
    }

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when max &lt;= min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * 2f * MathF.PI;
            var radius = MathF.Sqrt(Value);
            var (sin, cos) = MathF.SinCos(angle);
            return new Vector2(cos * radius, sin * radius);
        }
    }

    /// <summary>A rotation spread evenly over all orientations.</summary>
    public Quaternion Rotation
    {
        get
        {
            var u1 = Value;
            var (sin2, cos2) = MathF.SinCos(Value * 2f * MathF.PI);
            var (sin3, cos3) = MathF.SinCos(Value * 2f * MathF.PI);
            var a = MathF.Sqrt(1f - u1);
            var b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * sin2, a * cos2, b * sin3, b * cos3));
        }
    }

    internal static float ToUnitFloat(uint bits) => (bits & MaxMantissa) / (float)MaxMantissa;

    private uint NextUInt()
    {
        var t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }
}
