using System.Numerics;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>The vector steps the flight components share.</summary>
public static class MonsterBulletSteering
{
    /// <summary>The unit vector from one point toward another, in 3D then flattened; zero when they meet.</summary>
    public static Vector2 UnitTowards(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > 0f ? new Vector2(d.X / length, d.Y / length) : Vector2.Zero;
    }

    public static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var delta = target - current;
        var length = delta.Length();
        return length <= maxDelta || length == 0f ? target : current + (delta / length * maxDelta);
    }

    /// <summary>The turn about the forward axis that points the right axis along <paramref name="v"/>.</summary>
    public static Quaternion Facing(Vector2 v) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(v.Y, v.X));
}
