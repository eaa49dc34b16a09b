/*
 * Builds a small physics scene with one collider to meet, one ignored and a trigger far off, then
 * asks WouldEnter at several points. One step after the queries shows that none reached the
 * listener or was counted as an overlap.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A trigger that finds its overlaps itself asks, without raising anything, whether a test at a point would enter a collider.</summary>
public class TriggerOverlapsTests
{
    private const int Layer = 1;

    [Fact]
    public void Would_enter_answers_only_for_a_collider_not_met_nor_ignored_and_raises_nothing()
    {
        var s = new PhysicsScene();
        var met = s.Ground(new Vector2(0f, 0f), Vector2.One, Layer);
        var ignored = s.Ground(new Vector2(5f, 0f), Vector2.One, Layer);
        var trigger = s.Ground(new Vector2(20f, 0f), Vector2.One);
        trigger.IsTrigger = true;
        s.World.IgnoreCollision(trigger, ignored);
        s.Sim.Step();
        var log = s.Listen<EventLog>(met);
        var overlaps = new TriggerOverlaps(new Collider[8], 4);

        Assert.True(overlaps.WouldEnter(s.World, trigger, Vector2.Zero, 0.5f, 1 << Layer));
        Assert.False(overlaps.WouldEnter(s.World, trigger, new Vector2(5f, 0f), 0.5f, 1 << Layer));
        // Neither collider is near x = 10, so even the right layer mask finds nothing.
        Assert.False(overlaps.WouldEnter(s.World, trigger, new Vector2(10f, 0f), 0.5f, 1 << Layer));
        // An empty mask selects no layer, so the collider at the origin is passed over.
        Assert.False(overlaps.WouldEnter(s.World, trigger, Vector2.Zero, 0.5f, 0));
        s.Sim.Step();
        Assert.Empty(log.Lines);
        Assert.Equal(0, overlaps.Count);

        // Find records the collider as met, so the same question now gets false.
        overlaps.Find(s.World, trigger, Vector2.Zero, 0.5f, 1 << Layer);
        Assert.False(overlaps.WouldEnter(s.World, trigger, Vector2.Zero, 0.5f, 1 << Layer));
    }
}
