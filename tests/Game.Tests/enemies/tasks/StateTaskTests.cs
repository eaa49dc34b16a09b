/*
 * Checks monster tasks that compare values, read hit points, measure the way to the hero, flip
 * directions, find grid cells and reorder trees. Most tests place a melee monster, let Run tick
 * the task once on a fresh blackboard, then compare the status and the variable written. Physics
 * is not stepped, so actors stay where a test puts them. Output variables often start at a value
 * the task would not produce, which shows that a failing task wrote nothing.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;
using Game.Tests.Support;
using IntegerComparison = Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.CompareInteger.IntegerComparison;

namespace Game.Tests.enemies.tasks;

/// <summary>The monsters' tasks on their own state, the hero and blackboard values, each run once on a live monster.</summary>
public class StateTaskTests
{
    private readonly RoomRig rig = new();

    private MonsterActorFacade Monster(float x = 0f, float y = 0f)
    {
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        monster.Transform.Position = new Vector3(x, y, 0f);
        return monster;
    }

    /// <summary>Runs <paramref name="task"/> once as the whole graph of a tree on <paramref name="owner"/>; the blackboard holds the hero's view as "playerView".</summary>
    private (Status Status, Blackboard Blackboard) Run(BehaviourNode task, SceneObject owner, bool withHero = true, Action<Blackboard>? arrange = null)
    {
        // "playerView" exists even without a hero and then holds null, so those cases test an
        // empty variable and not a missing one. It is added before arrange runs, and both come
        // before the tree starts.
        var blackboard = new Blackboard();
        blackboard.Add<IPlayerView?>("playerView", withHero ? rig.Combat.View : null);
        arrange?.Invoke(blackboard);
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = false }, owner, blackboard: blackboard);
        tree.Start();
        return (tree.Tick(1f / 60f), blackboard);
    }

    /// <summary>
    /// Builds a new parameter on each read, so tasks do not share one.
    /// </summary>
    private static BlackboardParameter<IPlayerView> PlayerView => BlackboardParameter<IPlayerView>.Bound("playerView");

    /// <summary>
    /// Five of the six methods have a row with equal operands, where strict and inclusive
    /// comparisons part: 3 and 3 fails AGreaterThanB but passes AGreaterOrEqualsB.
    /// </summary>
    [Theory]
    [InlineData(IntegerComparison.ADifferentThan, 3, 3, false)]
    [InlineData(IntegerComparison.ADifferentThan, 2, 3, true)]
    [InlineData(IntegerComparison.AEqualsToB, 3, 3, true)]
    [InlineData(IntegerComparison.AEqualsToB, 4, 3, false)]
    [InlineData(IntegerComparison.AGreaterThanB, 4, 3, true)]
    [InlineData(IntegerComparison.AGreaterThanB, 3, 3, false)]
    [InlineData(IntegerComparison.AGreaterOrEqualsB, 3, 3, true)]
    [InlineData(IntegerComparison.AGreaterOrEqualsB, 2, 3, false)]
    [InlineData(IntegerComparison.ALesserOrEqualToB, 3, 3, true)]
    [InlineData(IntegerComparison.ALesserOrEqualToB, 4, 3, false)]
    [InlineData(IntegerComparison.ALesserThanB, 2, 3, true)]
    [InlineData(IntegerComparison.ALesserThanB, 3, 3, false)]
    public void CompareInteger_compares_a_with_b_by_each_method(IntegerComparison method, int a, int b, bool expected)
    {
        // A is a plain value and B comes from a variable, so both ways of supplying an operand are
        // used.
        var (status, _) = Run(new CompareInteger { valueA = a, valueB = BlackboardParameter<int>.Bound("b"), comparisonMethod = method }, Monster().SceneObject, arrange: bb => bb.Add("b", b));
        Assert.Equal(expected ? Status.Success : Status.Failure, status);
    }

    [Fact]
    public void CompareInteger_names_its_operators_and_refuses_a_method_outside_the_enumeration()
    {
        // Enum.GetValues returns the members by ascending number, so this ties each operator text
        // to its number together with the next assertion. Renumbering the enumeration would break
        // both.
        Assert.Equal(["!=", "==", ">", ">=", "<=", "<"], Enum.GetValues<IntegerComparison>().Select(CompareInteger.GetOperatorString));
        Assert.Equal([0, 1, 2, 3, 4, 5], Enum.GetValues<IntegerComparison>().Select(m => (int)m));
        // 6 and -1 lie just outside the two ends of the range 0 to 5.
        Assert.Throws<ArgumentOutOfRangeException>(() => CompareInteger.Compare(1, 1, (IntegerComparison)6));
        Assert.Throws<ArgumentOutOfRangeException>(() => CompareInteger.GetOperatorString((IntegerComparison)(-1)));
        // A bound operand prints as its variable name after a dollar sign, a plain one as its
        // value.
        Assert.Equal("$hp >= 3", new CompareInteger { valueA = BlackboardParameter<int>.Bound("hp"), valueB = 3, comparisonMethod = IntegerComparison.AGreaterOrEqualsB }.ToString());
    }

    /// <summary>
    /// With a maximum of 100, hp 46 is 0.46 and lies within 0.05 of 0.5, so it counts as equal,
    /// while 44 is 0.06 away and does not. The tolerance widens GreaterOrEqual and LessOrEqual too:
    /// 46 still passes the former. Greater and Less ignore it, so 54 is greater although it is also
    /// equal.
    /// </summary>
    [Theory]
    [InlineData(Comparison.Equal, 46f, true)]
    [InlineData(Comparison.Equal, 44f, false)]
    [InlineData(Comparison.Equal, 54f, true)]
    [InlineData(Comparison.Equal, 56f, false)]
    [InlineData(Comparison.Greater, 54f, true)]
    [InlineData(Comparison.Greater, 50f, false)]
    [InlineData(Comparison.Less, 46f, true)]
    [InlineData(Comparison.Less, 54f, false)]
    [InlineData(Comparison.GreaterOrEqual, 46f, true)]
    [InlineData(Comparison.GreaterOrEqual, 44f, false)]
    [InlineData(Comparison.LessOrEqual, 54f, true)]
    [InlineData(Comparison.LessOrEqual, 56f, false)]
    public void CompareNormalizedHp_compares_the_hp_fraction_with_a_tolerance_of_five_hundredths(Comparison check, float hp, bool expected)
    {
        var monster = Monster();
        monster.hp = hp;
        var task = new CompareNormalizedHp { fightingGameActor = BlackboardParameter<FightingGameActor>.Bound("target"), checkType = check, valueB = 0.5f };
        var (status, _) = Run(task, monster.SceneObject, arrange: bb => bb.Add<FightingGameActor>("target", monster));
        Assert.Equal(expected ? Status.Success : Status.Failure, status);
    }

    [Fact]
    public void CompareNormalizedHp_answers_no_without_an_actor_and_the_comparison_numbers_are_fixed()
    {
        // "target" is never added. A threshold of 10 around 0 would accept any fraction from 0 to
        // 1, so the failure can only come from the missing actor.
        var task = new CompareNormalizedHp { fightingGameActor = BlackboardParameter<FightingGameActor>.Bound("target"), valueB = 0f, differenceThreshold = 10f };
        Assert.Equal(Status.Failure, Run(task, Monster().SceneObject).Status);
        // Fixes the numbers 0 to 4 in this order, so reordering the members fails here.
        Assert.Equal([Comparison.Equal, Comparison.Greater, Comparison.Less, Comparison.GreaterOrEqual, Comparison.LessOrEqual], Enumerable.Range(0, 5).Select(i => (Comparison)i));
    }

    /// <summary>
    /// 50 / 145 is 0.34483, compared to four decimals. The -1 put in beforehand is no valid
    /// fraction, so finding it again shows that the failing task left the variable alone.
    /// </summary>
    [Theory]
    [InlineData(50f, 145f, true, 0.3448f)]
    [InlineData(0f, 100f, true, 0f)]
    [InlineData(50f, 145f, false, -1f)]
    public void GetNormalizedHp_writes_hit_points_over_the_maximum_and_fails_without_an_agent(float hp, float max, bool withAgent, float expected)
    {
        var hero = rig.Combat.Hero;
        hero.hp = hp;
        hero.maxHp = max;
        // The task reads its agent's hit points, so the hero's own object is the owner here and no
        // monster is needed.
        var owner = withAgent ? hero.SceneObject : rig.Runtime.CreateObject("nobody");
        var (status, bb) = Run(new GetNormalizedHp { normalizedHp = BlackboardParameter<float>.Bound("n") }, owner, arrange: b => b.Add("n", -1f));
        Assert.Equal(withAgent ? Status.Success : Status.Failure, status);
        Assert.Equal(expected, bb.Get<float>("n"), 4);
    }

    /// <summary>
    /// A monster at 10 with the hero at 5 goes left, -1. Level at 7 it goes right, so the result is
    /// never 0 on success, and the starting 0 marks the case where nothing was written.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, true, -1f, Status.Success)]
    [InlineData(5f, 10f, true, 1f, Status.Success)]
    [InlineData(7f, 7f, true, 1f, Status.Success)]
    [InlineData(10f, 5f, false, 0f, Status.Failure)]
    public void The_direction_toward_the_hero_is_minus_one_only_strictly_right_of_it(float monsterX, float heroX, bool withHero, float expected, Status result)
    {
        rig.Combat.Hero.Transform.Position = new Vector3(heroX, 3f, 0f);
        var task = new SetHorizontalMovementDirectionTowardsPlayerView { movementDirection = BlackboardParameter<float>.Bound("dir"), playerView = PlayerView };
        var (status, bb) = Run(task, Monster(monsterX).SceneObject, withHero, b => b.Add("dir", 0f));
        Assert.Equal(result, status);
        Assert.Equal(expected, bb.Get<float>("dir"));
    }

    /// <summary>
    /// With the monster at the origin, the hero at (3, 4) is 5 away in direction (3/5, 4/5). At the
    /// same spot the direction must be zero and not the NaN that dividing by a zero length would
    /// give.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, true, 5f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, true, 0f, 0f, 0f)]
    [InlineData(3f, 4f, false, -1f, -1f, -1f)]
    public void The_distance_and_direction_to_the_hero_are_cached_from_the_target_points(float heroX, float heroY, bool withHero, float distance, float dx, float dy)
    {
        rig.Combat.Hero.Transform.Position = new Vector3(heroX, heroY, 0f);
        var monster = Monster();
        // The two tasks run on separate blackboards, so neither can depend on what the other
        // wrote.
        var d = Run(new CachcePlayerDistance { playerView = PlayerView, distance = BlackboardParameter<float>.Bound("d") }, monster.SceneObject, withHero, b => b.Add("d", -1f));
        var v = Run(new CacheDirectionTowardsPlayerTask { playerView = PlayerView, direction = BlackboardParameter<Vector2>.Bound("v") }, monster.SceneObject, withHero, b => b.Add("v", new Vector2(-1f, -1f)));
        Assert.Equal(withHero ? Status.Success : Status.Failure, d.Status);
        Assert.Equal(withHero ? Status.Success : Status.Failure, v.Status);
        Assert.Equal(distance, d.Blackboard.Get<float>("d"), 4);
        Assert.Equal(new Vector2(dx, dy), v.Blackboard.Get<Vector2>("v"));
    }

    /// <summary>
    /// Both axes are negated independently: (-1, 1) becomes (1, -1), and a resting axis stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1, 1, 1, -1)]
    public void FlipFlyDirection_turns_both_components_and_keeps_zero(int x, int y, int ex, int ey)
    {
        var (status, bb) = Run(new FlipFlyDirection { movementDirection = BlackboardParameter<Vector2Int>.Bound("d") }, Monster().SceneObject, arrange: b => b.Add("d", new Vector2Int(x, y)));
        Assert.Equal(Status.Success, status);
        Assert.Equal(new Vector2Int(ex, ey), bb.Get<Vector2Int>("d"));
    }

    [Fact]
    public void FlipMovementDirection_negates_the_direction()
    {
        var (status, bb) = Run(new FlipMovementDirection { movementDirection = BlackboardParameter<float>.Bound("movementDirection") }, Monster().SceneObject, arrange: b => b.Add("movementDirection", -1f));
        Assert.Equal(Status.Success, status);
        Assert.Equal(1f, bb.Get<float>("movementDirection"));
    }

    /// <summary>
    /// The two flags are opposite in each row, so a task that read the other one's state would fail
    /// in both.
    /// </summary>
    [Theory]
    [InlineData(100f, false, true, false)]
    [InlineData(0f, true, false, true)]
    public void GetIsAlive_and_GetIsEntryComplete_read_self(float hp, bool entered, bool alive, bool entryComplete)
    {
        var monster = Monster();
        monster.hp = hp;
        monster.isEntryComplete = entered;
        Assert.Equal(alive ? Status.Success : Status.Failure, Run(new GetIsAlive(), monster.SceneObject).Status);
        Assert.Equal(entryComplete ? Status.Success : Status.Failure, Run(new GetIsEntryComplete(), monster.SceneObject).Status);
    }

    [Fact]
    public void Grid_cells_of_the_monster_and_the_hero_are_written_as_cells()
    {
        var tiles = Tiles();
        // Cells are 3 units wide, so (7.5, 4.5) gives 2.5 and 1.5, rounded down to cell (2, 1).
        var monster = Monster(7.5f, 4.5f);
        // Both actors need the tile manager before the tasks run, since it holds the grid that
        // turns a position into a cell.
        monster.SetTileManager(tiles);
        rig.Combat.Hero.SetTileManager(tiles);
        // x 10 falls in column 3. A height of 2.9 alone would give row 0, so the expected row 1
        // holds only if the measured point lies above the hero's transform position.
        rig.Combat.Hero.Transform.Position = new Vector3(10f, 2.9f, 0f);
        // "cell" is not added beforehand here: the task's write has to create the variable.
        var saved = Run(new SaveGridPosition { saveAs = BlackboardParameter<Vector3Int>.Bound("cell") }, monster.SceneObject);
        var got = Run(new GetCellPosition { cellPosition = BlackboardParameter<Vector3Int>.Bound("cell") }, monster.SceneObject);
        var hero = Run(new GetPlayerTilePosition { playerView = PlayerView, playerTilePosition = BlackboardParameter<Vector3Int>.Bound("cell") }, monster.SceneObject);
        var noHero = Run(new GetPlayerTilePosition { playerView = PlayerView, playerTilePosition = BlackboardParameter<Vector3Int>.Bound("cell") }, monster.SceneObject, withHero: false);
        Assert.Equal((Status.Success, new Vector3Int(2, 1)), (saved.Status, saved.Blackboard.Get<Vector3Int>("cell")));
        Assert.Equal((Status.Success, new Vector3Int(2, 1)), (got.Status, got.Blackboard.Get<Vector3Int>("cell")));
        Assert.Equal((Status.Success, new Vector3Int(3, 1)), (hero.Status, hero.Blackboard.Get<Vector3Int>("cell")));
        Assert.Equal(Status.Failure, noHero.Status);
    }

    [Fact]
    public void MoveToBackInUpdateQueue_puts_selfs_tree_behind_the_others()
    {
        var first = Monster();
        var second = Monster();
        // Assigning a graph gives the monster a tree in the runner, in loop order, so the first
        // starts ahead of the second. The long wait keeps both trees unfinished.
        foreach (var m in new[] { first, second })
            m.behaviourTreeOwner!.Graph = new BehaviourGraph { root = new Wait { time = 10f } };
        var runner = BehaviourTreeRunner.Of(rig.Runtime);
        Assert.True(runner.IndexOf(first.behaviourTreeOwner!.Tree!) < runner.IndexOf(second.behaviourTreeOwner!.Tree!));
        // The task runs in a separate, hand-ticked tree on the first monster's object, yet the
        // tree that must move is the one held by that monster's tree owner.
        Assert.Equal(Status.Success, Run(new MoveToBackInUpdateQueue(), first.SceneObject).Status);
        Assert.True(runner.IndexOf(first.behaviourTreeOwner.Tree!) > runner.IndexOf(second.behaviourTreeOwner.Tree!));
    }

    /// <summary>
    /// Builds a 3-unit grid with an empty tile map below it. No tile is set, because the cell tasks
    /// need only the grid's measure.
    /// </summary>
    private TileManager Tiles()
    {
        var gridObject = rig.Runtime.CreateObject("Grid");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(3f, 3f);
        var map = rig.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        return gridObject.AddComponent(new TileManager { grid = grid, tileMap = map });
    }
}
