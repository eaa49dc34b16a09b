using System.Numerics;

namespace Engine.Mathematics;

public static partial class GameMath
{
    /// <summary>Steps towards target by at most maxDistanceDelta and never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance == 0f || (maxDistanceDelta >= 0f && distance <= maxDistanceDelta))
            return target;
        return current + (delta / distance * maxDistanceDelta);
    }

    /// <inheritdoc cref="MoveTowards(Vector2, Vector2, float)"/>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance == 0f || (maxDistanceDelta >= 0f && distance <= maxDistanceDelta))
            return target;
        return current + (delta / distance * maxDistanceDelta);
    }

    /// <summary>Mirrors a direction off a surface; <paramref name="normal"/> should have length 1.</summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => Vector2.Reflect(direction, normal);

    /// <inheritdoc cref="Reflect(Vector2, Vector2)"/>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => Vector3.Reflect(direction, normal);

    /// <summary>The unsigned angle between two directions in degrees, [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to) =>
        // atan2 of cross and dot stays accurate for tiny and near-opposite angles, unlike acos.
        (float)(Math.Atan2(Math.Abs(Cross(from, to)), Dot(from, to)) * (180.0 / Math.PI));

    /// <inheritdoc cref="Angle(Vector2, Vector2)"/>
    public static float Angle(Vector3 from, Vector3 to)
    {
        double ax = from.X, ay = from.Y, az = from.Z, bx = to.X, by = to.Y, bz = to.Z;
        var cx = (ay * bz) - (az * by);
        var cy = (az * bx) - (ax * bz);
        var cz = (ax * by) - (ay * bx);
        var cross = Math.Sqrt((cx * cx) + (cy * cy) + (cz * cz));
        var dot = (ax * bx) + (ay * by) + (az * bz);
        return (float)(Math.Atan2(cross, dot) * (180.0 / Math.PI));
    }

    /// <summary>The angle from one direction to another in degrees, counter-clockwise positive (y up), in [-180, 180].</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * Sign((float)Cross(from, to));

    /// <summary>The angle from one direction to another, positive when the turn is counter-clockwise about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    private static double Cross(Vector2 a, Vector2 b) => ((double)a.X * b.Y) - ((double)a.Y * b.X);

    private static double Dot(Vector2 a, Vector2 b) => ((double)a.X * b.X) + ((double)a.Y * b.Y);
}
