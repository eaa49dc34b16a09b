/*
 * Checks what happens to a body and its colliders when SetActive takes their object out of the
 * world and brings it back. The first test wants the colliders kept, the switching free of
 * allocations, and collisions working afterwards. The second changes a collider while the object
 * is inactive and expects the change to hold on return.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Bodies switched off and on with their object, as pools do.</summary>
public class PooledBodyTests
{
    [Fact]
    public void An_object_switched_off_and_on_keeps_its_colliders_and_collides_again_without_new_fixtures()
    {
        var s = new PhysicsScene();
        s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var box = s.Box(new Vector2(0f, 3f), Vector2.One);
        var child = s.Runtime.CreateObject("child", box.Transform).AddComponent<BoxCollider>();
        child.Size = new Vector2(0.5f, 0.5f);
        s.Sim.Step(5);
        var colliders = s.World.ColliderCount;
        box.SceneObject.SetActive(false);
        s.Sim.Step(5);
        Assert.Equal(colliders, s.World.ColliderCount);
        // The collider count is unchanged, yet queries must not find the colliders while their
        // object is inactive.
        Assert.Null(s.World.OverlapPoint(box.Position, ~0));

        box.SceneObject.SetActive(true);
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        // The first switch off and on above has already run these paths, so only the cost of
        // repeating them is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        box.SceneObject.SetActive(false);
        box.SceneObject.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        s.Sim.Step(120);
        Assert.InRange(box.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_collider_switched_off_while_its_body_was_away_is_gone_when_the_body_comes_back()
    {
        var s = new PhysicsScene();
        var box = s.Box(new Vector2(0f, 3f), Vector2.One);
        var child = s.Runtime.CreateObject("child", box.Transform).AddComponent<BoxCollider>();
        child.Size = new Vector2(0.5f, 0.5f);
        // Three units to the side, clear of the body's own box, so a hit at that point could only
        // be this child.
        child.Offset = new Vector2(3f, 0f);
        s.Sim.Step(2);
        box.SceneObject.SetActive(false);
        child.Enabled = false;
        box.SceneObject.SetActive(true);
        s.Sim.Step(2);
        Assert.Null(s.World.OverlapPoint(box.Position + new Vector2(3f, 0f), ~0));
        Assert.NotNull(s.World.OverlapPoint(box.Position, ~0));
    }
}
