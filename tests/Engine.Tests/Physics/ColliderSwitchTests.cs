/*
 * Sets up a ground, a one-way platform and two boxes, switches both static colliders off and on,
 * and then lets the simulation show what survived. Queries prove that the ground left and
 * returned, and the boxes prove that the ignored pair and the one-way rule still hold.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A static collider switched off and on again, as a room's tiles wait out of the world, comes back as it was.</summary>
public class ColliderSwitchTests
{
    private const int PlatformLayer = 14;
    private const int BodyLayer = 2;

    [Fact]
    public void A_static_collider_switched_off_and_on_keeps_its_ignored_pairs_and_one_way_platform_and_tells_the_clearance()
    {
        var s = new PhysicsScene();
        s.World.OneWayLayerMask = 1 << PlatformLayer;
        var ground = s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var platform = s.Ground(new Vector2(0f, 3f), new Vector2(6f, 0.5f), PlatformLayer);
        var ghost = s.Box(new Vector2(-6f, 2f), Vector2.One, BodyLayer, "ghost");
        var box = s.Box(new Vector2(0f, 1f), Vector2.One, BodyLayer);
        s.World.IgnoreCollision(ghost.GetComponent<BoxCollider>()!, ground);
        // Covers layer 0, where the ground is found, and the platform's layer. The boxes' layer is
        // left out.
        const int mask = 1 | (1 << PlatformLayer);
        // Taken before the switch, so that the later comparison shows the change was noticed.
        var token = s.World.ClearanceToken(mask);

        ground.Enabled = platform.Enabled = false;
        Assert.Null(s.World.OverlapPoint(new Vector2(0f, -0.5f), mask));
        ground.Enabled = platform.Enabled = true;

        Assert.NotEqual(token, s.World.ClearanceToken(mask));
        Assert.Same(ground, s.World.OverlapPoint(new Vector2(0f, -0.5f), mask));
        box.Velocity = new Vector2(0f, 9f);
        s.Sim.RunUntil("the box rises above the platform", () => box.Transform.Position.Y > 3.8f, 60);
        s.Sim.RunUntil("the box rests on the platform", () => box.IsSleeping, 600);
        // The platform's top is at 3.25, and half the box adds 0.5. The ghost starts beside the
        // platform and above the ground, so ending below -1 means it fell through the ignored
        // ground.
        Assert.Equal(3.75f, box.Transform.Position.Y, 1);
        Assert.True(ghost.Transform.Position.Y < -1f);
    }
}
