using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The overlaps of a trigger kept out of the solver, which finds them itself: each <see cref="Find"/> tests a
/// circle where the trigger stands and raises enters for colliders newly met, then exits for those it left (the
/// library's order), all through <see cref="PhysicsWorld.RaiseTrigger"/>; <see cref="LeaveAll"/> exits every one.
/// Pairs the world ignores are neither entered nor kept. Allocates nothing once its lists have grown.
/// </summary>
public sealed class TriggerOverlaps
{
    private readonly List<Collider> touching;
    private readonly Collider[] found;

    /// <param name="found">A buffer of the most colliders one test may find; owners on one thread may share it.</param>
    public TriggerOverlaps(Collider[] found, int capacity)
    {
        this.found = found;
        touching = new List<Collider>(capacity);
    }

    public int Count => touching.Count;

    public void Find(PhysicsWorld world, Collider trigger, Vector2 center, float radius, int mask)
    {
        var n = mask == 0 ? 0 : world.OverlapCircle(center, radius, mask, found);
        for (var i = 0; i < n; i++)
        {
            var other = found[i];
            if (other != trigger && !touching.Contains(other) && !world.IsIgnoringCollision(trigger, other))
            {
                touching.Add(other);
                world.RaiseTrigger(trigger, other, enter: true);
            }
        }

        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var other = touching[i];
            if (Array.IndexOf(found, other, 0, n) < 0 || world.IsIgnoringCollision(trigger, other))
            {
                touching.RemoveAt(i);
                world.RaiseTrigger(trigger, other, enter: false);
            }
        }

        Array.Clear(found, 0, n);
    }

    /// <summary>Whether a <see cref="Find"/> here would enter a collider not met yet; raises nothing.</summary>
    public bool WouldEnter(PhysicsWorld world, Collider trigger, Vector2 center, float radius, int mask)
    {
        var n = mask == 0 ? 0 : world.OverlapCircle(center, radius, mask, found);
        var enters = false;
        for (var i = 0; i < n && !enters; i++)
        {
            var other = found[i];
            enters = other != trigger && !touching.Contains(other) && !world.IsIgnoringCollision(trigger, other);
        }

        Array.Clear(found, 0, n);
        return enters;
    }

    public void LeaveAll(PhysicsWorld world, Collider trigger)
    {
        for (var i = touching.Count - 1; i >= 0; i--)
            world.RaiseTrigger(trigger, touching[i], enter: false);
        touching.Clear();
    }
}
