using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Circle casts that collect components of a type, into fixed buffers of <see cref="BufferSize"/> colliders
/// (a circle touching more reports the first 30 found), cleared after each use so they hold no references.
/// A callback may cast again (a kill inside it can set off another area effect): each nesting depth has a
/// buffer of its own, so the outer cast's hits are never overwritten. <see cref="cachedResults"/> is the
/// outermost one. The buffers are per thread (the game casts on its main thread; tests run side by side).
/// Nothing here allocates once a depth has been used.
/// </summary>
public static class RaycastHelper
{
    public const int BufferSize = 30;

    [ThreadStatic]
    private static List<Collider?[]>? buffers;

    [ThreadStatic]
    private static int depth;

    /// <summary>The outermost cast's buffer.</summary>
    public static Collider?[] cachedResults => Buffer(0);

    public static void OverlapCirlceAllOfType<T>(Vector2 point, float radius, int mask, Action<T> callback)
        where T : class
    {
        var buffer = Buffer(depth);
        var found = Overlap(point, radius, mask, buffer);
        depth++;
        try
        {
            for (var i = 0; i < found; i++)
            {
                if (buffer[i]?.GetComponent<T>() is { } component)
                    callback(component);
            }
        }
        finally
        {
            depth--;
            Array.Clear(buffer);
        }
    }

    /// <summary>The hit with a <typeparamref name="T"/> nearest the point (3D distance at depth 0); the first found wins a tie.</summary>
    public static T? GetClosestInOverlapCircle<T>(Vector2 point, float radius, int mask)
        where T : Component
    {
        var buffer = Buffer(depth);
        var found = Overlap(point, radius, mask, buffer);
        T? closest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < found; i++)
        {
            if (buffer[i]?.GetComponent<T>() is not { } component)
                continue;
            var distance = Vector3.Distance(component.Transform.Position, new Vector3(point, 0f));
            if (distance < best)
            {
                best = distance;
                closest = component;
            }
        }

        Array.Clear(buffer);
        return closest;
    }

    /// <summary>Empties the outermost buffer.</summary>
    public static void Clear() => Array.Clear(Buffer(0));

    private static int Overlap(Vector2 point, float radius, int mask, Collider?[] buffer) =>
        PhysicsWorld.Of(Runtime.Current).OverlapCircle(point, radius, mask, buffer!);

    private static Collider?[] Buffer(int level)
    {
        buffers ??= new List<Collider?[]>();
        while (buffers.Count <= level)
            buffers.Add(new Collider?[BufferSize]);
        return buffers[level];
    }
}
