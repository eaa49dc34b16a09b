/*
 * Tests leaps at two levels. The launch tests tick a tree by hand through TaskRun and compare the
 * velocity after the first tick with a formula worked out again here. The flight tests hand a
 * graph to CellRoom.Run and step the room, so that physics, contacts and landing take part.
 * Gravity scale is followed throughout: a pounce raises it from 1 to 9, and it must return to 1 on
 * landing or when the monster is disposed.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>The pounce and the wall leap: launch angle and speed by their formulas, the leaps that do not exist, the rebound off the hero, and the pounce's gravity scale coming back on landing.</summary>
public class LeapTaskTests
{
    /// <summary>
    /// Factor from radians to degrees, for comparing the results of Atan2 with the limits in the
    /// tests.
    /// </summary>
    private const float Degrees = 180f / MathF.PI;

    private static readonly string[] Floor =
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "##########",
    ];

    /// <summary>
    /// Length of the gravity vector, so the formulas work with a positive magnitude whatever its
    /// direction.
    /// </summary>
    private static float Gravity(CellRoom room) => PhysicsWorld.Of(room.Rig.Runtime).Gravity.Length();

    /// <summary>
    /// The pouncer settles before the target is created, because the target's offset is measured
    /// from the pouncer's position at that moment. Creating it earlier would change the distance
    /// that the expected speed is computed from.
    /// </summary>
    private static (CellRoom Room, MonsterActorFacade Pouncer, Game.Tests.Support.Combat.StandInActor Target) PounceRoom(float targetDx, float targetDy)
    {
        var room = new CellRoom(Floor);
        var pouncer = room.Monster(2, 1);
        room.Settle(pouncer);
        var target = room.Rig.Combat.NewActor("Target", pouncer.Transform.Position.X + targetDx, pouncer.Transform.Position.Y + targetDy);
        return (room, pouncer, target);
    }

    private static Pounce PounceAt(string variable = "target") => new() { pounceTarget = BlackboardParameter<GameActor>.Bound(variable) };

    private static Blackboard WithTarget(GameActor? target)
    {
        var blackboard = new Blackboard();
        blackboard.Add<GameActor?>("target", target);
        return blackboard;
    }

    /// <summary>
    /// The launch angle is random, so it is read back from the velocity and put into the formula.
    /// For a level target 10 units away the padded distance is 11, and the squared speed is 11 * g
    /// * 9 / sin(2 * angle), which is 99 * g at 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 1)]
    [InlineData(10f, 0f, 2)]
    [InlineData(10f, 0f, 3)]
    [InlineData(-8f, 3f, 4)]
    [InlineData(5f, -4f, 5)]
    public void A_pounce_leaves_between_45_and_65_degrees_at_the_speed_of_its_formula_under_gravity_nine(float dx, float dy, int seed)
    {
        var (room, pouncer, target) = PounceRoom(dx, dy);
        room.Rig.Runtime.Random.InitState(seed);
        var body = pouncer.body2D!;
        var tree = TaskRun.Tree(PounceAt(), pouncer.SceneObject, WithTarget(target));

        Assert.Equal(Status.Running, tree.Tick(1f / 32f));

        var v = body.Velocity;
        // The absolute x folds leaps to the left onto the same range of angles; the sign of x is
        // checked separately.
        float angle = MathF.Atan2(v.Y, MathF.Abs(v.X));
        Assert.InRange(angle * Degrees, 45f, 65f);
        Assert.Equal(MathF.Sign(dx), MathF.Sign(v.X));
        Assert.Equal(9f, body.GravityScale);
        // The pounce has to remember the scale from before it set 9, or there would be nothing to
        // restore.
        Assert.Equal(1f, ((Pounce)tree.Root).oldGravityModifier);
        // Both distances are stretched by a tenth. The height is then turned into extra horizontal
        // reach by dividing it by the tangent, so a lower target shortens the leap.
        float ax = 1.1f * MathF.Abs(dx);
        float ay = 1.1f * dy;
        float expected = (ax + (ay / MathF.Tan(angle))) * Gravity(room) * 9f / MathF.Sin(2f * angle);
        Assert.Equal(expected, v.LengthSquared(), expected * 1e-4f);
        Assert.Equal("Pounce Action for $target", new Pounce { self = BlackboardParameter<FightingGameActor>.Bound("target") }.ToString());
    }

    /// <summary>
    /// For (3, -10) the reach is 3.3 - 11 / tan(angle). Even at 65 degrees that is about -1.8, so
    /// no angle in the range gives a positive squared speed. A target straight above leaves no
    /// horizontal distance, and the last case has no target at all.
    /// </summary>
    [Theory]
    [InlineData(3f, -10f, true)]
    [InlineData(0f, 6f, true)]
    [InlineData(0f, 0f, false)]
    public void A_pounce_fails_when_no_leap_reaches_the_target_or_there_is_none(float dx, float dy, bool withTarget)
    {
        var (_, pouncer, target) = PounceRoom(dx, dy);
        var body = pouncer.body2D!;
        // Cleared after settling, so that the final check shows the failed pounce set no velocity.
        body.Velocity = Vector2.Zero;
        Assert.Equal(Status.Failure, TaskRun.Once(PounceAt(), pouncer.SceneObject, WithTarget(withTarget ? target : null)));
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    /// <summary>
    /// On contact x is reversed and cut to three quarters, so 6 becomes -4.5. Only a falling
    /// monster has its y replaced by 25: 4 stays 4, and 0 does not count as falling. The flag runs
    /// the same contact through both tasks that may be active during a leap.
    /// </summary>
    [Theory]
    [InlineData(false, 6f, -4f, -4.5f, 25f)]
    [InlineData(false, -6f, 4f, 4.5f, 4f)]
    [InlineData(true, 6f, -4f, -4.5f, 25f)]
    [InlineData(true, 6f, 0f, -4.5f, 0f)]
    public void Touching_the_hero_in_a_leap_throws_the_monster_back_and_a_falling_one_upward(bool waitingToLand, float vx, float vy, float ex, float ey)
    {
        var (room, pouncer, target) = PounceRoom(10f, 0f);
        BehaviourNode task = waitingToLand ? new WaitForGroundedWhileHandlingPlayerImpact() : PounceAt();
        var tree = TaskRun.Tree(task, pouncer.SceneObject, WithTarget(target));
        // The first tick must come before the velocity is set below, because a pounce writes its
        // launch velocity in that tick.
        Assert.Equal(Status.Running, tree.Tick(1f / 32f));
        var body = pouncer.body2D!;
        var wall = room.Tiles.TileMap.GetComponent<Collider>()!;

        body.Velocity = new Vector2(vx, vy);
        // The wall comes first to show that entering another collider leaves the velocity alone;
        // only the hero's hitbox causes the rebound.
        tree.TriggerEnter(wall);
        Assert.Equal(new Vector2(vx, vy), body.Velocity);
        tree.TriggerEnter(room.HeroHitbox);
        Assert.Equal(new Vector2(ex, ey), body.Velocity);
    }

    [Fact]
    public void A_pounce_flies_under_gravity_nine_and_lands_with_the_authored_gravity_scale_back()
    {
        var (room, pouncer, target) = PounceRoom(10f, 0f);
        // PounceAt reads its target from this key, so it has to be set before the graph starts.
        pouncer.Blackboard!.Set<GameActor>("target", target);
        // The long wait at the end keeps the sequence going after the landing, while the status of
        // the node before it is still being checked.
        var graph = new Sequence { children = { PounceAt(), new WaitForGroundedWhileHandlingPlayerImpact(), new Wait { time = 10f } } };
        var tree = CellRoom.Run(pouncer, graph);
        var body = pouncer.body2D!;
        float startX = pouncer.Transform.Position.X;

        room.Until("the pounce leaves the ground", () => !pouncer.IsGrounded, 10);
        Assert.Equal(9f, body.GravityScale);
        int frames = 0;
        // Both the raised scale and the pending restore must hold on every airborne step; the
        // frame limit turns a pounce that never lands into a failure instead of an endless loop.
        while (!pouncer.IsGrounded)
        {
            Assert.Equal(9f, body.GravityScale);
            Assert.True(pouncer.IsWaitingToRestoreGravityScale);
            room.Step();
            Assert.True(++frames < 200, "the pounce never lands");
        }

        // The same physics step that finds the ground puts the scale back.
        Assert.Equal(1f, body.GravityScale);
        Assert.False(pouncer.IsWaitingToRestoreGravityScale);
        // Brackets the padded distance of 11 units for a target 10 units away.
        Assert.InRange(pouncer.Transform.Position.X - startX, 8f, 14f);
        room.Step();
        // The wait hears the landing at its next physics step.
        var wait = tree.Nodes.OfType<WaitForGroundedWhileHandlingPlayerImpact>().Single();
        room.Until("the wait for the ground ends", () => wait.Status == Status.Success, 3);
    }

    [Fact]
    public void A_pounce_at_the_hero_bounces_back_off_it_and_lands_on_its_own_side()
    {
        var (room, pouncer, _) = PounceRoom(10f, 0f);
        // The hero itself is the target here, so the rebound has to come from a real contact and
        // not from a trigger raised by the test.
        room.Hero.Transform.Position = pouncer.Transform.Position + new Vector3(10f, 0f, 0f);
        room.Step();
        var graph = new Sequence { children = { new Pounce { pounceTarget = BlackboardParameter<GameActor>.Bound("playerView") }, new WaitForGroundedWhileHandlingPlayerImpact(), new Wait { time = 10f } } };
        var tree = CellRoom.Run(pouncer, graph);
        var body = pouncer.body2D!;
        bool rebounded = false;
        // Collected only for the failure message, to show what the pouncer met and where.
        var touched = new List<string>();
        pouncer.onOverlapEnter += c => touched.Add($"{c.SceneObject.Name} at {pouncer.Transform.Position}");
        room.Until("the pounce leaves the ground", () => !pouncer.IsGrounded, 10);
        room.Until("the pouncer lands", () =>
        {
            // Latched on each poll, since the leftward speed need not last until the landing.
            rebounded |= body.Velocity.X < 0f;
            return pouncer.IsGrounded;
        }, 200);

        Assert.True(rebounded, "touched: " + string.Join(", ", touched));
        Assert.True(pouncer.Transform.Position.X < room.Hero.Transform.Position.X, $"landed at {pouncer.Transform.Position.X}, the hero stands at {room.Hero.Transform.Position.X}");
        Assert.Equal(1f, body.GravityScale);
        // The wait hears the landing at its next physics step.
        var wait = tree.Nodes.OfType<WaitForGroundedWhileHandlingPlayerImpact>().Single();
        room.Until("the wait for the ground ends", () => wait.Status == Status.Success, 3);
    }

    [Fact]
    public void A_despawn_mid_pounce_puts_the_authored_gravity_scale_back()
    {
        var (room, pouncer, target) = PounceRoom(10f, 0f);
        pouncer.Blackboard!.Set<GameActor>("target", target);
        CellRoom.Run(pouncer, new Sequence { children = { PounceAt(), new WaitForGroundedWhileHandlingPlayerImpact() } });
        room.Until("the pounce leaves the ground", () => !pouncer.IsGrounded, 10);
        // Disposed while airborne, so the restore that normally comes with the landing cannot
        // happen; the scale has to come back through the disposal.
        pouncer.Dispose();
        Assert.Equal(1f, pouncer.body2D!.GravityScale);
        Assert.False(pouncer.IsWaitingToRestoreGravityScale);
    }

    /// <summary>
    /// Unlike the pounce, this leap has a fixed angle and keeps gravity scale 1. The goal is a
    /// point in the cell: (4, 2) becomes x 4 * 3 + 1.5 = 13.5 and y 2 * 3 + 2.5 = 8.5.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1)]
    [InlineData(0, 3, -1)]
    [InlineData(5, 1, 1)]
    public void A_wall_leap_always_leaves_at_80_degrees_toward_its_goal_at_the_speed_of_its_formula(int cellX, int cellY, int side)
    {
        var room = new CellRoom(Floor);
        var climber = room.Monster(2, 1);
        room.Settle(climber);
        var body = climber.body2D!;
        var tree = TaskRun.Tree(new ScaleWall { jumpTarget = new Vector3Int(cellX, cellY) }, climber.SceneObject, new Blackboard());

        Assert.Equal(Status.Running, tree.Tick(1f / 32f));

        var v = body.Velocity;
        Assert.Equal(side, MathF.Sign(v.X));
        Assert.Equal(80f, MathF.Atan2(v.Y, MathF.Abs(v.X)) * Degrees, 3);
        var goal = new Vector2((cellX * 3f) + 1.5f, (cellY * 3f) + 2.5f);
        // Distances start at the monster's target point and not at its transform position.
        var from = new Vector2(climber.targetPosition.X, climber.targetPosition.Y);
        // The same form as the pounce formula without the padding: 5.67128 is the tangent of 80
        // degrees and 0.34202 the sine of 160.
        float expected = (MathF.Abs(goal.X - from.X) + ((goal.Y - from.Y) / 5.6712804f)) * Gravity(room) * 1f / 0.3420202f;
        Assert.Equal(expected, v.LengthSquared(), expected * 1e-4f);

        // This tree is driven by hand, so its physics step has to be called here. The task
        // succeeds only after the monster has left the ground.
        room.Rig.Sim.RunUntil("the leap leaves the ground", () => { tree.PhysicsStep(); return tree.Root.Status == Status.Success; }, 10);
        Assert.False(climber.IsGrounded);
    }

    /// <summary>
    /// Cell (3, -8) puts the goal at y -21.5, where the negative height term outweighs the short
    /// sideways distance and the squared speed would be negative. Cell (2, 3) is in the climber's
    /// own column, so there is no side to leap to.
    /// </summary>
    [Theory]
    [InlineData(3, -8)]
    [InlineData(2, 3)]
    public void A_wall_leap_fails_when_its_goal_is_far_below_or_straight_above(int cellX, int cellY)
    {
        var room = new CellRoom(Floor);
        var climber = room.Monster(2, 1);
        room.Settle(climber);
        climber.body2D!.Velocity = Vector2.Zero;
        Assert.Equal(Status.Failure, TaskRun.Once(new ScaleWall { jumpTarget = new Vector3Int(cellX, cellY) }, climber.SceneObject, new Blackboard()));
        Assert.Equal(Vector2.Zero, climber.body2D.Velocity);
    }
}
