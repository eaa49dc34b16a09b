using System.Numerics;

namespace Engine.Mathematics;

public static partial class GameMath
{
    // Right-handed rotations in a y-up world: +90 degrees about +z turns +x into +y.

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>; identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var length = axis.Length();
        if (length < 1e-12f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / length, degrees * Deg2Rad);
    }

    /// <summary>Rotates about z first, then x, then y (all about the world axes), angles in degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    /// <summary>The angles <see cref="Euler"/> would take to build <paramref name="rotation"/>, each in [0, 360).</summary>
    public static Vector3 EulerAngles(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        double w = q.W, x = q.X, y = q.Y, z = q.Z;
        // Entries of the rotation matrix Ry * Rx * Rz that isolate each angle.
        var m02 = 2 * ((x * z) + (w * y));
        var m22 = 1 - (2 * ((x * x) + (y * y)));
        var m10 = 2 * ((x * y) + (w * z));
        var m11 = 1 - (2 * ((x * x) + (z * z)));
        var m12 = 2 * ((y * z) - (w * x));

        var pitch = Math.Asin(Math.Clamp(-m12, -1, 1));
        double yaw, roll;
        if (Math.Abs(m12) < 0.9999995)
        {
            yaw = Math.Atan2(m02, m22);
            roll = Math.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: z and y turn about the same line, so put it all in y.
            var m00 = 1 - (2 * ((y * y) + (z * z)));
            var m20 = 2 * ((x * z) - (w * y));
            yaw = Math.Atan2(-m20, m00);
            roll = 0;
        }

        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>
    /// The rotation that turns +z onto <paramref name="forward"/> and +y as close to <paramref name="up"/> as it can.
    /// Identity for a zero forward; when forward is parallel to up, the shortest turn from +z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f)
            return FromToRotation(Vector3.UnitZ, f);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // Numerics matrices map row vectors, so each row is where one basis axis goes.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <inheritdoc cref="LookRotation(Vector3, Vector3)"/>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Turns from a to b along the shortest arc; t is clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>Turns from towards to by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f)
            return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Applies a rotation to a point or direction.</summary>
    public static Vector3 Rotate(Quaternion rotation, Vector3 point) => Vector3.Transform(point, rotation);

    /// <summary>The angle in degrees of the smallest turn from a to b, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var qa = Quaternion.Normalize(a);
        var qb = Quaternion.Normalize(b);
        if (Quaternion.Dot(qa, qb) < 0f)
            qb = -qb;
        // Half-angle via atan2 keeps small angles exact where acos of the dot would round to zero.
        var half = Math.Atan2((qa - qb).Length(), (qa + qb).Length());
        return (float)(half * 4.0 * (180.0 / Math.PI));
    }

    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-12f)
                axis = Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    private static float WrapDegrees(double radians)
    {
        var degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0)
            degrees += 360.0;
        var result = (float)degrees;
        // Tiny negative angles round up to 360 in float; that is the same as 0.
        return result >= 360f ? 0f : result;
    }
}
