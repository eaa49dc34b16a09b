/*
 * Tests tasks that write a velocity or a flag, together with two that work over many frames. The
 * instant ones run once through TaskRun on a body that starts with a known state, so both a change
 * and an untouched axis show up. The longer ones are given to CellRoom.Run and judged by how the
 * monster moves while the room is stepped. Task builds the nodes by name, because the theory data
 * can only hold simple constants.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>The tasks that set a velocity or a physics flag and end at once, backing off a wall, and a patroller moved by its graph alone.</summary>
public class VelocityTaskTests
{
    /// <summary>
    /// Both axes are nonzero and differ from the results expected below, so a result of -2 on y
    /// shows that a task kept the vertical speed.
    /// </summary>
    private static readonly Vector2 Moving = new(9f, -2f);

    private static readonly string[] Open =
    [
        "..........",
        "..........",
        "..........",
    ];

    /// <summary>
    /// Bound by key, so the hero is looked up on the blackboard of whichever tree runs the task.
    /// </summary>
    private static BlackboardParameter<IPlayerView> PlayerView => BlackboardParameter<IPlayerView>.Bound("playerView");

    /// <summary>
    /// Builds a new node on each call, so no state passes between runs. Properties that a case
    /// leaves out keep their defaults, and several expected speeds depend on those. An unknown name
    /// throws instead of testing nothing.
    /// </summary>
    private static BehaviourNode Task(string name) => name switch
    {
        "SetVelocity" => new SetVelocity { velocity = new Vector2(3f, -2f) },
        "SetGameActorVelocity" => new SetGameActorVelocity { velocity = new Vector2(3f, -2f) },
        "InverseVelocity" => new InverseVelocity(),
        "MoveInMovementDirection" => new MoveInMovementDirection { movementDirection = -1f, speed = 6f },
        "MoveInMovementDirection at the actor's speed" => new MoveInMovementDirection { movementDirection = 1f, speed = 6f, overrideMoveSpeed = false },
        "MoveInMoveDirection" => new MoveInMoveDirection { movementDirection = new Vector2Int(1, -1) },
        "MoveInMoveDirection at the actor's speed" => new MoveInMoveDirection { movementDirection = new Vector2Int(0, 1), overrideMoveSpeed = false },
        "MoveInMoveDirection2D" => new MoveInMoveDirection2D { movementDirection = new Vector2(0.6f, 0.8f) },
        "MoveInMoveDirection2D at its own speed" => new MoveInMoveDirection2D { movementDirection = new Vector2(0.6f, 0.8f), overrideMoveSpeed = true },
        "FlyInMovementDirection" => new FlyInMovementDirection { movementDirection = new Vector2(0f, 1f), speed = 4f },
        "FlyTowardPlayerView" => new FlyTowardPlayerView { playerView = PlayerView },
        "SetGameActorKinematic" => new SetGameActorKinematic { kinematicState = true },
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>
    /// The actor's own speed is 10 and the default task speed is 3. MoveInMoveDirection uses its
    /// own speed unless told otherwise, giving (3, -3), while the 2D variant uses the actor's,
    /// giving (6, 8) for (0.6, 0.8). MoveInMovementDirection sets only x and leaves y at -2.
    /// </summary>
    [Theory]
    [InlineData("SetVelocity", 3f, -2f)]
    [InlineData("SetGameActorVelocity", 3f, -2f)]
    [InlineData("InverseVelocity", -9f, 2f)]
    [InlineData("MoveInMovementDirection", -6f, -2f)]
    [InlineData("MoveInMovementDirection at the actor's speed", 10f, -2f)]
    [InlineData("MoveInMoveDirection", 3f, -3f)]
    [InlineData("MoveInMoveDirection at the actor's speed", 0f, 10f)]
    [InlineData("MoveInMoveDirection2D", 6f, 8f)]
    [InlineData("MoveInMoveDirection2D at its own speed", 1.8f, 2.4f)]
    [InlineData("FlyInMovementDirection", 0f, 4f)]
    [InlineData("FlyTowardPlayerView", 1.8f, 2.4f)]
    public void Each_velocity_task_sets_the_bodys_velocity_and_ends_at_once(string task, float vx, float vy)
    {
        var room = new CellRoom(Open);
        var flyer = room.Monster(2, 1, flying: true);
        // An offset of (3, 4) has length 5, so the direction to the hero is (0.6, 0.8), and speed
        // 3 gives (1.8, 2.4).
        room.Hero.Transform.Position = flyer.Transform.Position + new Vector3(3f, 4f, 0f);
        flyer.body2D!.Velocity = Moving;
        Assert.Equal(Status.Success, TaskRun.Once(Task(task), flyer.SceneObject, flyer.Blackboard!));
        Assert.Equal(vx, flyer.body2D.Velocity.X, 4);
        Assert.Equal(vy, flyer.body2D.Velocity.Y, 4);
    }

    [Theory]
    [InlineData("SetGameActorVelocity")]
    [InlineData("SetGameActorKinematic")]
    [InlineData("FlyTowardPlayerView")]
    public void Tasks_that_need_an_agent_or_the_hero_fail_without_them(string task)
    {
        var room = new CellRoom(Open);
        // A bare object with no monster on it, run with an empty blackboard.
        var nobody = room.Rig.Runtime.CreateObject("Nobody");
        Assert.Equal(Status.Failure, TaskRun.Once(Task(task), nobody, new Blackboard()));
        if (task != "FlyTowardPlayerView")
            return;
        // The flying task has a second way to fail: the agent exists and the key is present, but
        // its value is null. The velocity must then stay as it was.
        var flyer = room.Monster(2, 1, flying: true);
        var noHero = new Blackboard();
        noHero.Add<IPlayerView?>("playerView", null);
        flyer.body2D!.Velocity = Moving;
        Assert.Equal(Status.Failure, TaskRun.Once(Task(task), flyer.SceneObject, noHero));
        Assert.Equal(Moving, flyer.body2D.Velocity);
    }

    [Theory]
    [InlineData(true, true, LayerConstants.LevelActorIgnoreOneWayPlatforms)]
    [InlineData(false, false, LayerConstants.LevelActor)]
    public void The_physics_flags_are_set_on_the_agent(bool kinematic, bool ignoreOneWay, int worldLayer)
    {
        var room = new CellRoom(Open);
        var monster = room.Monster(2, 1);
        // Starts at the opposite value, so the check below cannot pass without a write.
        monster.body2D!.IsKinematic = !kinematic;
        Assert.Equal(Status.Success, TaskRun.Once(new SetGameActorKinematic { kinematicState = kinematic }, monster.SceneObject, new Blackboard()));
        Assert.Equal(Status.Success, TaskRun.Once(new SetIgnoreOneWayPlatforms { ignoreOneWayPlatforms = ignoreOneWay }, monster.SceneObject, new Blackboard()));
        Assert.Equal(kinematic, monster.body2D.IsKinematic);
        // Ignoring one-way platforms shows as a layer change on the object that holds the world
        // collider.
        Assert.Equal(worldLayer, monster.worldCollider!.SceneObject.Layer);
    }

    /// <summary>
    /// The task does not end by itself: after 30 steps it is still the only running action, and
    /// stopping the tree is what clears it.
    /// </summary>
    [Fact]
    public void PouncePlayerPosition_runs_until_the_graph_interrupts_it()
    {
        var room = new CellRoom(Open);
        var monster = room.Monster(2, 1);
        var tree = CellRoom.Run(monster, new PouncePlayerPosition { playerView = PlayerView });
        room.Step(30);
        Assert.Equal(Status.Running, tree.Root.Status);
        Assert.Same(tree.Root, tree.RunningActions.Single());
        tree.Stop();
        Assert.Empty(tree.RunningActions);
    }

    [Fact]
    public void A_monster_two_units_from_a_wall_backs_off_until_it_is_beyond_the_look_distance_then_stops_dead()
    {
        var room = new CellRoom(
            "........#",
            "........#",
            "#########");
        var monster = room.Monster(6, 1);
        room.Settle(monster);
        // The wall's face is at x 24: two units ahead of the target point.
        monster.Transform.Position = new Vector3(22f, monster.Transform.Position.Y, 0f);
        room.Step(2);
        var task = new MoveAwayFromWall { movementDirection = 1f, lookDistance = 2.9f, speed = 4f };
        var tree = CellRoom.Run(monster, new Sequence { children = { task, new Wait { time = 10f } } });
        // Status is read from the node held by the running tree.
        var backOff = tree.Nodes.OfType<MoveAwayFromWall>().Single();
        var backingOff = new List<float>();
        room.Until("the monster has backed off", () =>
        {
            // Sampled only while the task runs, so the stop at the end does not enter the list.
            if (backOff.Status == Status.Running)
                backingOff.Add(monster.body2D!.Velocity.X);
            return backOff.Status == Status.Success;
        }, 60);

        Assert.NotEmpty(backingOff);
        // The wall is on the right, so backing off at speed 4 means an x velocity near -4. The
        // first sample is left out of this check.
        Assert.All(backingOff.Skip(1), vx => Assert.InRange(vx, -4.01f, -3.8f));
        float gap = 24f - monster.targetPosition.X;
        // The task ends once the gap exceeds 2.9, and the upper bound allows an overshoot of 4 /
        // 30, about 0.13 units.
        Assert.InRange(gap, 2.9f, 2.9f + (4f / 30f));
        Assert.Equal(0f, monster.body2D!.Velocity.X, 3);
        room.Step(10);
        // Ten further steps during the wait must not move it, which rules out leftover drift.
        Assert.Equal(24f - gap, monster.targetPosition.X, 2);
    }

    [Fact]
    public void A_patroller_walks_by_its_graph_alone_with_the_walker_off()
    {
        var room = new CellRoom(
            "..............",
            "..............",
            "##############");
        var patroller = room.Monster(7, 1);
        room.Settle(patroller);
        // With the walker enabled, the movement below could come from it and would prove nothing
        // about the graph.
        Assert.False(patroller.GetComponent<GroundedMonsterMovementController>()!.Enabled);
        patroller.Blackboard!.Set("movementDirection", -1f);
        // The task ends at once, so the graph has to repeat to keep setting the speed and to pick
        // up a changed direction from the blackboard.
        CellRoom.Run(patroller, new MoveInMovementDirection { movementDirection = BlackboardParameter<float>.Bound("movementDirection"), speed = 6f }, repeat: true);
        float start = patroller.Transform.Position.X;

        room.Step(32);
        // The 32 steps at speed 6 should cover close to 6 units to the left; the lower bound
        // leaves room for getting up to speed.
        Assert.InRange(start - patroller.Transform.Position.X, 5.5f, 6.01f);
        Assert.InRange(patroller.body2D!.Velocity.X, -6.01f, -5.5f);
        Assert.True(patroller.IsGrounded);

        patroller.Blackboard.Set("movementDirection", 1f);
        room.Step(16);
        // Half as many steps to the right win back about 3 of the 6 units, so roughly 3 remain.
        // The turn comes from the blackboard value alone, without restarting the tree.
        Assert.InRange(start - patroller.Transform.Position.X, 2.5f, 3.2f);
        Assert.InRange(patroller.body2D.Velocity.X, 5.5f, 6.01f);
    }
}
