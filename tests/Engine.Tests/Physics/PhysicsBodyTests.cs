/*
 * Exercises bodies and colliders through whole simulation steps: falling, sweeping, gravity scale,
 * drag, materials, bouncing, switching simulation off, and trigger events. Each test builds its
 * own PhysicsScene, sets properties on what Ground and Box return, steps at 1/60 s and reads
 * positions, velocities or logged events back. Nothing is shared between tests. Expected values
 * follow from the step length, so 60 steps stand for one second.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PhysicsBodyTests
{
    [Fact]
    public void A_falling_box_lands_on_the_ground_reports_an_upward_normal_and_falls_asleep()
    {
        var s = new PhysicsScene();
        var ground = s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var box = s.Box(new Vector2(0f, 3f), Vector2.One);
        // Attached before the box lands, since the log only holds events delivered while it is on
        // the object.
        var log = s.Listen<EventLog>(box);

        s.Sim.RunUntil("the box sleeps", () => box.IsSleeping, 600);

        // The ground's top is at y 0 and the box is one unit high, so its centre rests at 0.5.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        // A single entry also shows that settling did not end the contact and begin it again.
        var hit = Assert.Single(log.Collisions);
        Assert.Same(ground, hit.OtherCollider);
        Assert.Equal(0f, hit.Normal.X, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_bullet_body_is_swept_against_the_static_world(bool bullet, bool stopsAtTheWall)
    {
        var s = new PhysicsScene();
        // The wall covers x 4.9 to 5.1. The box is 0.25 to each side of its centre, so at x 4 it
        // ends at 4.25 and at x 6 it begins at 5.75: neither position touches the wall.
        s.Ground(new Vector2(5f, 0f), new Vector2(0.2f, 10f));
        var box = s.Box(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f));
        box.GravityScale = 0f;
        box.IsBullet = bullet;

        // The library's cap of two units a step: the step from x 4 to x 6 jumps the wall unless it is swept.
        box.Velocity = new Vector2(120f, 0f);
        s.Sim.Step(5);

        Assert.Equal(stopsAtTheWall, box.Transform.Position.X < 5f);
    }

    /// <summary>
    /// The expected fall is half of g times the scale, over one second: 4.905 for scale 1, 9.81 for
    /// scale 2. Adding up 60 steps does not give the closed formula exactly, so the height is
    /// compared in whole units: 100 - 4.905 rounds to 95.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -0.5f * 9.81f)]
    [InlineData(2f, -9.81f)]
    public void Gravity_scale_is_applied_per_body(float scale, float expectedFallInOneSecond)
    {
        var s = new PhysicsScene();
        var box = s.Box(new Vector2(0f, 100f), Vector2.One);
        box.GravityScale = scale;
        s.Sim.Step(60);
        Assert.Equal(100f + expectedFallInOneSecond, box.Transform.Position.Y, 0);
        Assert.Equal(-9.81f * scale, box.Velocity.Y, 1);
    }

    /// <summary>
    /// The kinematic body covers 3 units in the second and keeps its height. Drag of 2 leaves about
    /// 10 * e^-2 = 1.35 of the speed; the range from 1 to 2 leaves room for how the drag is
    /// integrated. The dragged body starts at x 10 and moves away, so the two never meet.
    /// </summary>
    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_linear_drag_slows_a_body()
    {
        var s = new PhysicsScene();
        var kinematic = s.Box(new Vector2(0f, 0f), Vector2.One);
        kinematic.IsKinematic = true;
        kinematic.Velocity = new Vector2(3f, 0f);
        var dragged = s.Box(new Vector2(10f, 0f), Vector2.One);
        dragged.GravityScale = 0f;
        dragged.LinearDrag = 2f;
        dragged.Velocity = new Vector2(10f, 0f);

        s.Sim.Step(60);

        Assert.Equal(3f, kinematic.Transform.Position.X, 1);
        Assert.Equal(0f, kinematic.Transform.Position.Y, 3);
        Assert.InRange(dragged.Velocity.X, 1f, 2f);
    }

    [Fact]
    public void The_game_moving_an_object_moves_its_body()
    {
        var s = new PhysicsScene();
        var box = s.Box(new Vector2(0f, 0f), Vector2.One);
        box.GravityScale = 0f;
        s.Sim.Step(1);
        // The simulation is two-dimensional: the step has to take up x and y from the transform
        // and leave the depth of 7 alone.
        box.Transform.Position = new Vector3(5f, 2f, 7f);
        s.Sim.Step(1);
        Assert.Equal(new Vector2(5f, 2f), box.Position);
        Assert.Equal(7f, box.Transform.Position.Z);
    }

    [Fact]
    public void A_collider_without_a_body_follows_its_object_and_its_parents_after_standing_still()
    {
        var s = new PhysicsScene();
        var holder = s.Runtime.CreateObject("holder");
        var wall = s.Ground(new Vector2(4f, 0f), Vector2.One);
        wall.Transform.SetParent(holder.Transform);
        // Steps without movement come first, so the later moves have to be noticed on a collider
        // that has already been standing still.
        s.Sim.Step(3);
        Assert.True(s.World.Linecast(Vector2.Zero, new Vector2(20f, 0f), -1, out var hit));
        // The near face lies half a unit before the centre: 4 - 0.5 = 3.5. The parent's move by 2
        // makes it 5.5, and a local x of 1 under that parent puts the centre at 3 and the face at
        // 2.5.
        Assert.Equal(3.5f, hit.Point.X, 3);

        // Moved through its parent, then through itself, each after steps of standing still.
        holder.Transform.Position = new Vector3(2f, 0f, 0f);
        s.Sim.Step(1);
        Assert.True(s.World.Linecast(Vector2.Zero, new Vector2(20f, 0f), -1, out hit));
        Assert.Equal(5.5f, hit.Point.X, 3);
        s.Sim.Step(2);
        wall.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        s.Sim.Step(1);
        Assert.True(s.World.Linecast(Vector2.Zero, new Vector2(20f, 0f), -1, out hit));
        Assert.Equal(2.5f, hit.Point.X, 3);
    }

    [Fact]
    public void Materials_are_read_back_from_the_body_or_the_colliders_own()
    {
        var s = new PhysicsScene();
        var box = s.Box(Vector2.Zero, Vector2.One);
        var collider = box.GetComponent<BoxCollider>()!;
        Assert.Equal(PhysicsMaterial.DefaultFriction, collider.Friction);
        box.Material = new PhysicsMaterial(0f, 0.8f);
        Assert.Equal(0f, collider.Friction);
        Assert.Equal(0.8f, collider.Bounciness);
        // A collider's own material wins over the body's, and setting it leaves the body's
        // material as it was.
        collider.Material = new PhysicsMaterial(1f, 0f);
        Assert.Equal(1f, collider.Friction);
        Assert.Equal(0.8f, box.Material.Bounciness);
    }

    [Fact]
    public void A_bouncy_body_bounces_and_mass_is_kept_as_set()
    {
        var s = new PhysicsScene();
        s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var ball = s.Box(new Vector2(0f, 2f), new Vector2(2f, 1f));
        // The box has an area of 2, so a mass worked out from the shape at density one would read
        // 2 instead of 3.
        ball.Mass = 3f;
        ball.Material = new PhysicsMaterial(0.4f, 1f);
        var rose = false;
        // The fall of 1.5 units takes about 33 steps and a full bounce about 66, so the second
        // landing comes near step 100. The 60 single steps below therefore include a landing and
        // the rise after it.
        s.Sim.Step(60);
        for (var i = 0; i < 60 && !rose; i++)
        {
            s.Sim.Step(1);
            rose = ball.Velocity.Y > 1f;
        }

        Assert.True(rose);
        Assert.Equal(3f, ball.Mass);
    }

    [Fact]
    public void Simulation_off_freezes_the_world_and_an_unsimulated_body()
    {
        var s = new PhysicsScene();
        var a = s.Box(new Vector2(0f, 10f), Vector2.One, name: "a");
        var b = s.Box(new Vector2(5f, 10f), Vector2.One, name: "b");
        b.Simulated = false;
        s.World.Simulated = false;
        s.Sim.Step(10);
        // Compared exactly: with the world off, not even one step of gravity may be added.
        Assert.Equal(10f, a.Transform.Position.Y);
        s.World.Simulated = true;
        s.Sim.Step(10);
        Assert.True(a.Transform.Position.Y < 10f);
        Assert.Equal(10f, b.Transform.Position.Y);
        // An unsimulated body is absent from queries as well as from the stepping, though its
        // object still stands at this point.
        Assert.Null(s.World.OverlapPoint(new Vector2(5f, 10f), -1));
    }

    [Fact]
    public void An_unsimulated_body_keeps_its_velocity_stays_where_its_object_is_and_resumes_from_there()
    {
        var s = new PhysicsScene();
        // Without gravity only the velocity can move the body, so the end position is exact
        // arithmetic: 5 + 3 units in one second = 8.
        s.World.Gravity = Vector2.Zero;
        var b = s.Box(new Vector2(0f, 10f), Vector2.One);
        s.Sim.Step();
        b.Simulated = false;
        b.Velocity = new Vector2(3f, 0f);
        s.Sim.Step(10);
        Assert.Equal(new Vector2(3f, 0f), b.Velocity);
        Assert.Equal(new Vector2(0f, 10f), b.Transform.Position2D);

        // Its owner moves it; back in the simulation it starts there, at the velocity it kept.
        b.Transform.Position = new Vector3(5f, 10f, 0f);
        Assert.Equal(new Vector2(5f, 10f), b.Position);
        b.Simulated = true;
        s.Sim.Step(60);
        Assert.Equal(8f, b.Transform.Position.X, 2);
        Assert.Equal(new Vector2(3f, 0f), b.Velocity);
    }

    [Fact]
    public void A_raised_trigger_reaches_both_sides_with_the_next_step_s_events()
    {
        var s = new PhysicsScene();
        var zone = s.Ground(new Vector2(0f, 0f), Vector2.One);
        zone.IsTrigger = true;
        var mover = s.Box(new Vector2(20f, 0f), Vector2.One, name: "mover");
        // Unsimulated and 20 units away, the mover cannot touch the zone, so the logged events
        // come from RaiseTrigger alone.
        mover.Simulated = false;
        s.Sim.Step();
        var zoneLog = s.Listen<EventLog>(zone);
        var moverLog = s.Listen<EventLog>(mover);
        var moverCollider = mover.GetComponent<Collider>()!;

        s.World.RaiseTrigger(moverCollider, zone, enter: true);
        // Raising only queues the event; listeners hear of it during the following step.
        Assert.Empty(zoneLog.Lines);
        s.Sim.Step();
        s.World.RaiseTrigger(moverCollider, zone, enter: false);
        s.Sim.Step();

        // One step ran before the first raise, so enter arrives in frame 2 and exit in frame 3.
        // Each side's line starts with its own name.
        Assert.Equal(["ground enter mover @2", "ground exit mover @3"], zoneLog.Lines);
        Assert.Equal(["mover enter ground @2", "mover exit ground @3"], moverLog.Lines);
    }
}
