namespace Utils;

/// <summary>
/// Projectile ballistics in single precision: speed v, horizontal distance d, height offset y, gravity g,
/// angles in radians. The firing solution reads y as the target's height above the launcher; the launch
/// speed and the time of flight read y as the launcher's height above the target.
/// </summary>
public static class Ballistics2D
{
    public static FiringSolution CalculateFiringSolution(float v, float d, float y, float g)
    {
        var v2 = v * v;
        var v4 = v2 * v2;
        var k = g * ((g * d * d) + (2f * y * v2));
        if (v4 < k)
            return new FiringSolution(false, 0f, 0f);
        var r = MathF.Sqrt(v4 - k);
        return new FiringSolution(true, MathF.Atan((v2 + r) / (d * g)), MathF.Atan((v2 - r) / (d * g)));
    }

    public static float CalculateLaunchSpeed(float d, float y, float g, float angle)
    {
        var cos = MathF.Cos(angle);
        return MathF.Sqrt(g) * d * MathF.Sqrt(1f / cos) / MathF.Sqrt((2f * y * cos) + (2f * d * MathF.Sin(angle)));
    }

    public static float CalculateTimeOfFlight(float v, float angle, float y, float g)
    {
        var s = v * MathF.Sin(angle);
        return (s + MathF.Sqrt((s * s) + (2f * g * y))) / g;
    }

    /// <summary>The two launch angles that reach a target, when it is within reach.</summary>
    public readonly struct FiringSolution
    {
        public FiringSolution(bool isValid, float angleA, float angleB)
        {
            IsValid = isValid;
            this.angleA = angleA;
            this.angleB = angleB;
        }

        public bool IsValid { get; }

        public float angleA { get; }

        public float angleB { get; }
    }
}
