/*
 * Plays hops and slides to grid cells on live monsters and checks body state, level collision and
 * position frame by frame. Standing prepares a settled monster with "go" open, MoveTask and Goal
 * describe a move and its landing point, and Gated puts the move into the monster's own tree,
 * where Task finds it again. Frame counts start when the graph is assigned, so adding a step
 * before an assertion shifts the timings. An interrupted hop drops its tween, while an interrupted
 * slide keeps it running until it lands, is replaced, or the monster despawns.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Game.Tests.Support;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>
/// Hops and slides to cells, played by the monster's own tree: completed, interrupted halfway by a reactive
/// sequence whose gate closes, interrupted by death, and a pooled monster spawned again while its old slide
/// would still run. Frames are 1/32 s and a move first steps in the frame after its task starts: the 0.6 s
/// hop lands in frame 21, the 0.75 s slide in frame 25.
/// </summary>
public class CellTweenTaskTests
{
    /// <summary>
    /// The solid row is cell row 0, so the floor's surface is at y 3 and a monster in row 1 stands
    /// with its centre at y 4.
    /// </summary>
    private static readonly string[] Floor =
    [
        "..........",
        "..........",
        "..........",
        "##########",
    ];

    public enum Move
    {
        Hop,
        Slide,
    }

    /// <summary>
    /// Settling comes first so that no fall mixes with the move, and "go" must be true before a
    /// gated tree is assigned, or its first tick would fail at the gate.
    /// </summary>
    private static (CellRoom Room, MonsterActorFacade Monster) Standing()
    {
        var room = new CellRoom(Floor);
        var monster = room.Monster(2, 1);
        room.Settle(monster);
        monster.Blackboard!.Set("go", true);
        return (room, monster);
    }

    // The hop ends where a monster of height 2 stands on the floor of cell (5, 1); the slide at that cell's centre, half a unit higher.
    private static ActionTask MoveTask(Move move) => move == Move.Hop
        ? new TweenJumpToTarget { jumpTarget = new Vector3Int(5, 1), characterHeightOffset = 0.5f }
        : new TweenToTilePosition { tilePosition = new Vector3Int(4, 1), offset = new Vector3Int(1, 0), duration = 0.75f };

    /// <summary>
    /// Both moves aim at column 5, whose centre is (5 + 0.5) * 3 = 16.5; the slide reaches it as
    /// tile 4 plus offset 1. The cell's centre height is 1.5 * 3 = 4.5.
    /// </summary>
    private static Vector3 Goal(Move move) => new(16.5f, move == Move.Hop ? 4f : 4.5f, 0f);

    /// <summary>The move behind a gate: closing "go" interrupts it at the next tick.</summary>
    private static BehaviourTree Gated(MonsterActorFacade monster, Move move) =>
        CellRoom.Run(monster, new Sequence { reactive = true, children = { new CheckBool { variable = BlackboardParameter<bool>.Bound("go") }, MoveTask(move), new Wait { time = 10f } } });

    /// <summary>
    /// Searches the running tree's nodes, since status and tween belong to those. Single throws if
    /// there is no move or more than one.
    /// </summary>
    private static ActionTask Task(BehaviourTree tree) => tree.Nodes.OfType<ActionTask>().Single(t => t is TweenJumpToTarget or TweenToTilePosition);

    /// <summary>
    /// 0.6 s is 19.2 frames, so the hop needs 20 steps after its starting frame and lands in 21.
    /// The slide's 0.75 s is exactly 24 steps, landing in 25.
    /// </summary>
    [Theory]
    [InlineData(Move.Hop, 20, 21)]
    [InlineData(Move.Slide, 24, 25)]
    public void A_move_to_a_cell_passes_through_the_level_kinematic_and_lands_exactly_on_the_goal_dynamic_again(Move move, int stillMoving, int landed)
    {
        var (room, monster) = Standing();
        var tree = Gated(monster, move);
        var body = monster.body2D!;
        float peak = 0f;
        for (int frame = 1; frame <= stillMoving; frame++)
        {
            room.Step();
            Assert.True(body.IsKinematic);
            Assert.False(monster.IsLevelCollisionEnabled);
            Assert.Equal(Status.Running, Task(tree).Status);
            peak = MathF.Max(peak, monster.Transform.Position.Y);
        }

        room.Step(landed - stillMoving);
        Assert.Equal(Status.Success, Task(tree).Status);
        Assert.Equal(Goal(move), monster.Transform.Position);
        Assert.False(body.IsKinematic);
        Assert.True(monster.IsLevelCollisionEnabled);
        // From y 4 the hop must rise at least one unit, above both its ends, while the slide only
        // climbs toward 4.5 without an arc.
        if (move == Move.Hop)
            Assert.InRange(peak, 5f, 5.26f);
        else
            Assert.InRange(peak, 4f, 4.5f);
        // The slide ends half a unit above the standing height, so the now dynamic body needs some
        // frames to drop onto the floor.
        room.Step(10);
        Assert.Equal(16.5f, monster.Transform.Position.X, 2);
        Assert.True(monster.IsGrounded);
    }

    [Fact]
    public void A_hop_interrupted_halfway_stops_where_it_is_dynamic_with_its_level_collision_back()
    {
        var (room, monster) = Standing();
        var tree = Gated(monster, Move.Hop);
        room.Step(10);
        monster.Blackboard!.Set("go", false);
        room.Step();
        var hop = (TweenJumpToTarget)Task(tree);
        Assert.Null(hop.ActiveTween);
        Assert.False(monster.body2D!.IsKinematic);
        Assert.True(monster.IsLevelCollisionEnabled);
        float x = monster.Transform.Position.X;
        // The range lies strictly between the start at 7.5 and the goal at 16.5, so the hop was
        // really cut short.
        Assert.InRange(x, 9f, 14f);

        room.Until("the monster falls back onto the floor", () => monster.IsGrounded, 100);
        room.Step(20);
        // The fall must be straight down: speed left over from the hop would carry x away.
        Assert.Equal(x, monster.Transform.Position.X, 1);
    }

    [Fact]
    public void A_slide_interrupted_halfway_runs_on_to_its_goal_and_lands_there_dynamic()
    {
        var (room, monster) = Standing();
        var tree = Gated(monster, Move.Slide);
        room.Step(12);
        monster.Blackboard!.Set("go", false);
        room.Step();
        var slide = (TweenToTilePosition)Task(tree);
        Assert.NotEqual(Status.Running, slide.Status);
        // Interrupting restores level collision at once, but the body stays kinematic because the
        // tween still drives it.
        Assert.True(monster.IsLevelCollisionEnabled);
        Assert.True(monster.body2D!.IsKinematic);
        Assert.NotNull(slide.ActiveTween);
        Assert.InRange(monster.Transform.Position.X, 9f, 15f);

        // 12 + 1 + 12 frames make 25, the landing frame of an undisturbed slide, so the
        // interruption costs no time.
        room.Step(12);
        Assert.Equal(Goal(Move.Slide), monster.Transform.Position);
        Assert.False(monster.body2D.IsKinematic);
        Assert.Null(slide.ActiveTween);
    }

    [Fact]
    public void A_slide_started_again_replaces_the_one_left_running_and_ends_by_its_own_clock()
    {
        var (room, monster) = Standing();
        // Repeat is on so that the sequence, failed by its closed gate, is tried again and can
        // start a second slide once "go" is true.
        var tree = CellRoom.Run(monster, new Sequence { reactive = true, children = { new CheckBool { variable = BlackboardParameter<bool>.Bound("go") }, MoveTask(Move.Slide), new Wait { time = 10f } } }, repeat: true);
        var slide = (TweenToTilePosition)Task(tree);
        room.Step(8);
        monster.Blackboard!.Set("go", false);
        room.Step(2);
        // In frame 10 the first slide's tween is still alive, so the restart in frame 11 meets a
        // running one.
        Assert.NotNull(slide.ActiveTween);
        monster.Blackboard.Set("go", true);
        room.Step();
        Assert.Equal(Status.Running, slide.Status);
        Assert.False(slide.ActiveTween!.IsComplete);

        // The first slide would have ended in frame 25; the second started in frame 11 and ends in frame 35.
        room.Step(23);
        Assert.Equal(Status.Running, slide.Status);
        room.Step();
        Assert.Equal(Status.Success, slide.Status);
        Assert.Equal(Goal(Move.Slide), monster.Transform.Position);
    }

    [Theory]
    [InlineData(Move.Hop)]
    [InlineData(Move.Slide)]
    public void A_monster_killed_mid_move_stops_there_dynamic_with_its_level_collision_on(Move move)
    {
        var (room, monster) = Standing();
        Gated(monster, move);
        room.Step(10);
        RoomRig.Shoot(monster);
        Assert.True(monster.IsDespawned);
        // The position is taken right after the kill. The 30 frames that follow pass both landing
        // frames, so a surviving tween would show as a changed x.
        var at = monster.Transform.Position;
        Assert.False(monster.body2D!.IsKinematic);
        Assert.True(monster.IsLevelCollisionEnabled);

        room.Step(30);
        Assert.Equal(at.X, monster.Transform.Position.X, 3);
        Assert.False(monster.body2D.IsKinematic);
    }

    [Theory]
    [InlineData(Move.Hop)]
    [InlineData(Move.Slide)]
    public void A_pooled_monster_spawned_again_mid_move_is_not_dragged_to_the_old_goal(Move move)
    {
        var (room, monster) = Standing();
        Gated(monster, move);
        room.Step(8);
        if (move == Move.Slide)
        {
            // An interrupted slide is left running: the case the despawn must clean up.
            monster.Blackboard!.Set("go", false);
            room.Step();
        }

        monster.Dispose();
        var again = room.Rig.Spawner.Spawn(room.Rig.Melee)!;
        // The pool must hand back the same object, otherwise a leftover tween on the old one could
        // not be noticed.
        Assert.Same(monster, again);
        again.SetTileManager(room.Tiles);
        // Without a graph no task can move the monster, so a shift away from cell 8 could only
        // come from the earlier life.
        again.behaviourTreeOwner!.Graph = null;
        CellRoom.Place(again, 8, 1);
        Assert.False(again.body2D!.IsKinematic);
        Assert.True(again.IsLevelCollisionEnabled);
        Assert.Equal(1f, again.body2D.GravityScale);

        // 40 frames outlast both moves. Cell 8 is centred at 25.5, well away from the old goal at
        // 16.5.
        room.Step(40);
        Assert.Equal(25.5f, again.Transform.Position.X, 2);
        Assert.False(again.body2D.IsKinematic);
        Assert.True(again.IsGrounded);
    }

    [Theory]
    [InlineData(Move.Hop)]
    [InlineData(Move.Slide)]
    public void Two_monsters_of_one_graph_moving_at_once_each_land_on_their_own_goal(Move move)
    {
        var room = new CellRoom(Floor);
        var first = room.Monster(1, 1);
        var second = room.Monster(6, 1);
        // Waiting on the first monster steps the whole room, so the second gets the same time to
        // settle.
        room.Settle(first);
        ActionTask task = move == Move.Hop
            ? new TweenJumpToTarget { jumpTarget = BlackboardParameter<Vector3Int>.Bound("goal"), characterHeightOffset = 0.5f }
            : new TweenToTilePosition { tilePosition = BlackboardParameter<Vector3Int>.Bound("goal"), offset = Vector3Int.Zero, duration = 0.75f };
        // Both monsters receive this one graph object and differ only in their "goal" variable, so
        // running state shared between their trees would send one to the wrong cell. The wait
        // keeps the move from starting over within the test.
        var graph = new BehaviourGraph { root = new Sequence { children = { task, new Wait { time = 10f } } } };
        first.Blackboard!.Set("goal", new Vector3Int(3, 1));
        second.Blackboard!.Set("goal", new Vector3Int(8, 1));
        first.behaviourTreeOwner!.Graph = graph;
        second.behaviourTreeOwner!.Graph = graph;

        room.Step(30);
        // Cells 3 and 8 are centred at 3.5 * 3 = 10.5 and 8.5 * 3 = 25.5.
        foreach (var (monster, x) in new[] { (first, 10.5f), (second, 25.5f) })
        {
            Assert.Equal(x, monster.Transform.Position.X, 2);
            Assert.False(monster.body2D!.IsKinematic);
        }
    }

    [Fact]
    public void A_slide_fails_at_once_without_an_agent()
    {
        var room = new CellRoom(Floor);
        var nobody = room.Rig.Runtime.CreateObject("Nobody");
        // Tile and offset are plain values, so the empty blackboard is not what makes the task
        // fail; the owner simply has no actor.
        Assert.Equal(Status.Failure, TaskRun.Once(new TweenToTilePosition { tilePosition = new Vector3Int(1, 1), offset = Vector3Int.Zero }, nobody, new Blackboard()));
    }
}
