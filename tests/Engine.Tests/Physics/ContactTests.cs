/*
 * Plays out small physics scenes and checks contact events, collision filtering and the moment at
 * which changes take effect. PhysicsScene supplies the world, the bodies and the simulation, while
 * an EventLog attached to a body or collider collects its event lines and collisions and can run a
 * callback. Tests either step a fixed number of times or run until a condition holds within a step
 * limit. Floors usually have their top at 0, so a unit box at rest has its centre at 0.5.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_trigger_reports_enter_and_exit_to_both_sides_after_the_step()
    {
        var s = new PhysicsScene();
        // The zone is static and nothing lies beneath it, so the box falls in at the top and out
        // at the bottom, which makes exactly two events.
        var zone = s.Ground(new Vector2(0f, 0f), new Vector2(2f, 2f));
        zone.SceneObject.Name = "zone";
        zone.IsTrigger = true;
        var zoneLog = s.Listen<EventLog>(zone);
        var box = s.Box(new Vector2(0f, 4f), new Vector2(0.5f, 0.5f), name: "box");
        var boxLog = s.Listen<EventLog>(box);

        s.Sim.RunUntil("the box left the zone", () => zoneLog.Lines.Count == 2, 240);

        // The second word of a log line is the event and the third the other side's name, so
        // splitting at spaces is enough to compare them.
        Assert.Equal(new[] { "enter", "exit" }, zoneLog.Lines.Select(l => l.Split(' ')[1]));
        Assert.Equal(boxLog.Lines.Select(l => l.Split(' ')[1]), new[] { "enter", "exit" });
        Assert.All(zoneLog.Lines, l => Assert.Contains(" box ", l));
    }

    /// <summary>
    /// The callback runs during a step, when the world must not change under the solver. Requests
    /// are held back and carried out in order once the step is over.
    /// </summary>
    [Fact]
    public void World_changes_asked_from_a_contact_callback_land_after_the_step_in_order()
    {
        var s = new PhysicsScene();
        s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var box = s.Box(new Vector2(0f, 1f), Vector2.One);
        var bystander = s.Box(new Vector2(5f, 0.5f), Vector2.One, name: "bystander").GetComponent<BoxCollider>()!;
        var seenInCallback = new List<bool>();
        var log = s.Listen<EventLog>(box);
        // Off, on, off: the collider still counts as attached at both readings, and afterwards the
        // last request decides. Exactly two readings are expected, so the callback must run only
        // once.
        log.OnCollision = _ =>
        {
            bystander.Enabled = false;
            seenInCallback.Add(bystander.IsAttached);
            bystander.Enabled = true;
            bystander.Enabled = false;
            seenInCallback.Add(bystander.IsAttached);
        };

        s.Sim.RunUntil("the box lands", () => log.Collisions.Count > 0, 120);

        Assert.Equal(new[] { true, true }, seenInCallback);
        Assert.False(bystander.IsAttached);
        // A mask of -1 has every bit set, so no layer can hide a collider that was left behind.
        Assert.Null(s.World.OverlapPoint(new Vector2(5f, 0.5f), -1));
    }

    [Fact]
    public void A_layer_changed_at_run_time_is_read_before_the_next_step()
    {
        var s = new PhysicsScene();
        // Layers 3 and 5 ignore each other while 4 keeps colliding with 3, so changing the box
        // from 4 to 5 takes the floor away from it.
        s.World.Matrix.Set(3, 5, false);
        s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: 3);
        var box = s.Box(new Vector2(0f, 0.6f), Vector2.One, layer: 4);
        s.Sim.Step(30);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);

        // The box is already resting on the floor here, so the change must also end a contact that
        // exists.
        box.SceneObject.Layer = 5;
        s.Sim.Step(60);

        Assert.True(box.Transform.Position.Y < -1f);
    }

    /// <summary>
    /// The counterpart of the test above: the static side changes layer while the box stays on
    /// layer 4.
    /// </summary>
    [Fact]
    public void A_static_collider_s_layer_changed_at_run_time_is_read_before_the_next_step()
    {
        var s = new PhysicsScene();
        s.World.Matrix.Set(4, 5, false);
        var floor = s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: 3);
        var shelf = s.Ground(new Vector2(0f, -5.5f), new Vector2(20f, 1f), layer: 3);
        var box = s.Box(new Vector2(0f, 0.6f), Vector2.One, layer: 4);
        s.Sim.Step(30);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);

        // Away and back again between two steps: the shelf still holds the box that falls through the floor.
        floor.SceneObject.Layer = 5;
        shelf.SceneObject.Layer = 5;
        shelf.SceneObject.Layer = 3;
        s.Sim.Step(90);

        // The shelf's top is at -5, so a box at rest on it has its centre at -4.5. Falling further
        // would mean the shelf was left on the wrong layer.
        Assert.Equal(-4.5f, box.Transform.Position.Y, 1);
    }

    [Fact]
    public void Ignored_pairs_pass_through_each_other_and_others_still_collide()
    {
        var s = new PhysicsScene();
        var ground = s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var ghost = s.Box(new Vector2(0f, 2f), Vector2.One, name: "ghost");
        var solid = s.Box(new Vector2(4f, 2f), Vector2.One, name: "solid");
        s.World.IgnoreCollision(ghost.GetComponent<BoxCollider>()!, ground);
        // Asked with the two colliders swapped, because an ignored pair has no order.
        Assert.True(s.World.IsIgnoringCollision(ground, ghost.GetComponent<BoxCollider>()!));

        s.Sim.Step(60);

        Assert.True(ghost.Transform.Position.Y < -1f);
        // The second box starts at the same height and must land, which shows that the ignore
        // concerns one pair and not the ground as a whole.
        Assert.Equal(0.5f, solid.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_one_way_platform_lets_a_body_up_through_and_holds_it_from_above()
    {
        var s = new PhysicsScene();
        // The mask holds one bit per layer, so layer 14 is 1 << 14.
        s.World.OneWayLayerMask = 1 << 14;
        s.Ground(new Vector2(0f, 3f), new Vector2(6f, 0.5f), layer: 14);
        var box = s.Box(new Vector2(0f, 1f), Vector2.One);
        var log = s.Listen<EventLog>(box);
        box.Velocity = new Vector2(0f, 9f);

        // Waiting for 3.8 first proves that the box came through from below, since it rests lower,
        // at 3.75. Without this step, the wait for sleep would not show which way it had gone.
        s.Sim.RunUntil("the box rises above the platform", () => box.Transform.Position.Y > 3.8f, 60);
        s.Sim.RunUntil("the box rests on the platform", () => box.IsSleeping, 600);

        Assert.Equal(3.75f, box.Transform.Position.Y, 1);
        // A single collision means that the upward pass reported none and only the landing
        // counted.
        Assert.Single(log.Collisions);

        box.PassThroughOneWay = true;
        // The box fell asleep on the platform, so it is woken to make the new setting take effect.
        // There is no ground below, and it drops past 2.
        box.WakeUp();
        s.Sim.Step(60);
        Assert.True(box.Transform.Position.Y < 2f);
    }

    [Fact]
    public void A_collision_reports_the_other_collider_and_the_normal_to_each_side()
    {
        var s = new PhysicsScene();
        var left = s.Box(new Vector2(0f, 0f), Vector2.One, name: "left");
        var right = s.Box(new Vector2(3f, 0f), Vector2.One, name: "right");
        // Without gravity both boxes stay on the X axis, so they meet face to face and the normals
        // are purely horizontal.
        left.GravityScale = right.GravityScale = 0f;
        left.Velocity = new Vector2(5f, 0f);
        var leftLog = s.Listen<EventLog>(left);
        var rightLog = s.Listen<EventLog>(right);

        s.Sim.RunUntil("they touch", () => leftLog.Collisions.Count > 0, 120);

        var l = Assert.Single(leftLog.Collisions);
        var r = Assert.Single(rightLog.Collisions);
        Assert.Equal("right", l.OtherCollider.Name);
        Assert.Equal("left", r.OtherCollider.Name);
        // The normal points from the other collider towards the listener: the left box is told -1
        // and the right box +1 for the same contact.
        Assert.Equal(-1f, l.Normal.X, 3);
        Assert.Equal(1f, r.Normal.X, 3);
        Assert.Same(right, l.OtherBody);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_event()
    {
        var s = new PhysicsScene();
        // Lets the exception end up in the log instead of stopping the test, so that delivery to
        // the second listener can be observed.
        s.Runtime.RethrowExceptions = false;
        s.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var box = s.Box(new Vector2(0f, 1f), Vector2.One);
        s.Listen<EventLog>(box).OnCollision = _ => throw new InvalidOperationException("boom");
        var second = s.Listen<EventLog>(box);

        // This wait succeeds only if the second listener is still called although the other one
        // threw on the same landing.
        s.Sim.RunUntil("the box lands", () => second.Collisions.Count > 0, 120);

        Assert.Contains(s.Runtime.Log.Lines, l => l.Text.Contains("Exception in OnCollisionEnter of EventLog") && l.Text.Contains("boom"));
    }

    /// <summary>
    /// The first three rows vary the body type of a solid wall, and the last makes the wall a
    /// trigger too, so two triggers also report each other.
    /// </summary>
    [Theory]
    [InlineData(PhysicsBodyType.Static, true)]
    [InlineData(PhysicsBodyType.Kinematic, true)]
    [InlineData(PhysicsBodyType.Dynamic, true)]
    [InlineData(PhysicsBodyType.Kinematic, false)]
    public void A_kinematic_trigger_reports_each_overlap_once_whatever_the_other_body(PhysicsBodyType otherType, bool otherIsSolid)
    {
        var s = new PhysicsScene();
        var bullet = s.Box(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), name: "bullet");
        bullet.IsKinematic = true;
        bullet.GetComponent<BoxCollider>()!.IsTrigger = true;
        bullet.Velocity = new Vector2(6f, 0f);
        var log = s.Listen<EventLog>(bullet);
        var wall = s.Box(new Vector2(3f, 0f), new Vector2(1f, 1f), name: "wall");
        wall.BodyType = otherType;
        // Keeps the dynamic wall from falling out of the bullet's path.
        wall.GravityScale = 0f;
        wall.GetComponent<BoxCollider>()!.IsTrigger = !otherIsSolid;

        s.Sim.Step(60);

        // The range 1..3 takes the second and third words, event and name. Comparing the whole
        // list also catches a repeated enter or exit.
        Assert.Equal(new[] { "enter wall", "exit wall" }, log.Lines.Select(l => string.Join(' ', l.Split(' ')[1..3])));
    }

    [Fact]
    public void A_solid_kinematic_body_passes_a_static_collider_without_events()
    {
        var s = new PhysicsScene();
        var mover = s.Box(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), name: "mover");
        mover.IsKinematic = true;
        mover.Velocity = new Vector2(6f, 0f);
        var log = s.Listen<EventLog>(mover);
        s.Ground(new Vector2(3f, 0f), Vector2.One);
        // Speed, distance and sizes match the trigger test above, where 60 steps are enough to
        // enter and leave, so an empty log is not due to stopping short.
        s.Sim.Step(60);
        Assert.Empty(log.Lines);
    }
}
