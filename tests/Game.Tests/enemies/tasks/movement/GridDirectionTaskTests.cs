/*
 * Checks three movement tasks that choose a direction, by running them on a flying monster in a
 * small room built from text. One random choice proves little, so the tests repeat a task many
 * times through TaskRun.Once, with a new task node for each run. They collect the result from the
 * blackboard or from the body's velocity, then compare the whole collection with what the case
 * allows. Before each check the output is filled with a value the task would not produce, which
 * separates a written result from an untouched one.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>Directions on the grid: the filters of the pick, compass steps and random flight directions, all drawn from the runtime's seeded generator.</summary>
public class GridDirectionTaskTests
{
    /// <summary>
    /// Lies outside the allowed directions used below, so finding it after a run means the task
    /// wrote nothing.
    /// </summary>
    private static readonly Vector2Int Unset = new(7, 7);

    // A wall left of the flyer's cell (1, 1); it hovers 1 unit from that wall, clear of floor and ceiling.
    private static readonly string[] Pocket =
    [
        "######",
        "#....#",
        "#....#",
        "######",
    ];

    /// <summary>
    /// The own cell is (1, 1). A target at (3, 2) lies 2 right and 1 up, so only 1,0 and 0,1 bring
    /// the flyer closer. With the target at (0, 1) the only approach is -1,0, which the obstacle
    /// filter removes because of the wall, and the pick fails.
    /// </summary>
    [Theory]
    [InlineData("toward the upper right", true, 3, 2, false, false, "1,0 0,1")]
    [InlineData("toward the upper right keeps standing still", true, 3, 2, false, true, "1,0 0,1 0,0")]
    [InlineData("toward the own cell keeps only standing still", true, 1, 1, false, true, "0,0")]
    [InlineData("toward the own cell without standing still leaves nothing", true, 1, 1, false, false, "")]
    [InlineData("away from the wall on the left", false, 0, 0, true, false, "1,0 0,1 0,-1")]
    [InlineData("toward the wall on the left leaves nothing", true, 0, 1, true, false, "")]
    [InlineData("no filter", false, 0, 0, false, false, "1,0 -1,0 0,1 0,-1")]
    public void PickMovementDirection_picks_only_what_its_filters_leave_and_fails_leaving_the_saved_direction_when_nothing_is_left(
        string filters, bool toward, int targetX, int targetY, bool obstacles, bool withStill, string expected)
    {
        var room = new CellRoom(Pocket);
        var flyer = room.Monster(1, 1, flying: true);
        // Cells are 3 units wide, so the wall in column 0 ends at x 3 and the flyer at x 4 is 1
        // unit away from it.
        flyer.Transform.Position = new Vector3(4f, 4.75f, 0f);
        room.Step();
        var allowed = new List<Vector2Int> { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };
        if (withStill)
            allowed.Add(Vector2Int.Zero);
        var blackboard = new Blackboard();
        // The blackboard is shared by all 60 runs. In a failing case the marker must survive every
        // one of them, and in a succeeding case the first run must already replace it.
        blackboard.Add("direction", Unset);
        var picked = new HashSet<Vector2Int>();
        var statuses = new HashSet<Status>();
        for (int i = 0; i < 60; i++)
        {
            var task = new PickMovementDirection
            {
                saveMovementDirection = BlackboardParameter<Vector2Int>.Bound("direction"),
                allowedMovementDirections = allowed,
                preferMovementTowardsTarget = toward,
                tileTarget = new Vector3Int(targetX, targetY),
                preferMovementAwayFromObstacles = obstacles,
            };
            statuses.Add(TaskRun.Once(task, flyer.SceneObject, blackboard));
            picked.Add(blackboard.Get<Vector2Int>("direction"));
        }

        // An expectation without directions becomes an empty set, which selects the branch that
        // demands failure.
        var want = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Cell).ToHashSet();
        if (want.Count == 0)
        {
            Assert.Equal([Status.Failure], statuses);
            Assert.Equal([Unset], picked);
        }
        else
        {
            Assert.Equal([Status.Success], statuses);
            // Set equality works both ways: a direction that should be filtered out fails the
            // test, and so does an allowed one that never turns up in 60 picks.
            Assert.True(want.SetEquals(picked), $"{filters}: picked {string.Join(" ", picked)}");
        }
    }

    /// <summary>
    /// The two flags tell which axes may be seen across the runs. An offset of (-2, 4) gives either
    /// (-10, 0) or (0, 10), and both must occur, while (3, 0) may only ever give (10, 0).
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, true)]
    [InlineData(-2, 4, true, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(0, -1, false, true)]
    [InlineData(0, 0, false, false)]
    public void MoveInCompassDirectionTowards_never_moves_diagonally_and_runs_each_axis_at_its_speed(int dx, int dy, bool movesAlongX, bool movesAlongY)
    {
        var room = new CellRoom("..........", "..........", "..........");
        var flyer = room.Monster(4, 1, flying: true);
        var own = flyer.GetGridPosition();
        var body = flyer.body2D!;
        bool sawX = false, sawY = false;
        for (int i = 0; i < 40; i++)
        {
            // Reset before each run, so that an axis the task should zero cannot pass on a zero
            // left by the run before.
            body.Velocity = new Vector2(99f, 99f);
            var task = new MoveInCompassDirectionTowards { moveSpeed = 10f, targetTileLocation = own + new Vector3Int(dx, dy) };
            Assert.Equal(Status.Success, TaskRun.Once(task, flyer.SceneObject, new Blackboard()));
            var v = body.Velocity;
            Assert.True(v.X == 0f || v.Y == 0f, $"diagonal {v}");
            // A zero is accepted on either axis here, since the other one may have been chosen;
            // the flags checked after the loop catch an axis that is never used.
            Assert.Equal(v.X == 0f ? 0f : 10f * Math.Sign(dx), v.X);
            Assert.Equal(v.Y == 0f ? 0f : 10f * Math.Sign(dy), v.Y);
            sawX |= v.X != 0f;
            sawY |= v.Y != 0f;
        }

        Assert.Equal((movesAlongX, movesAlongY), (sawX, sawY));
        var diagonal = new MoveInCompassDirectionTowards { moveSpeed = 10f, targetTileLocation = own + new Vector3Int(dx, dy), allowDiagonals = true };
        TaskRun.Once(diagonal, flyer.SceneObject, new Blackboard());
        // With diagonals allowed each axis gets the full speed and the vector is not normalized:
        // (-2, 4) gives (-10, 10).
        Assert.Equal(new Vector2(Math.Sign(dx), Math.Sign(dy)) * 10f, body.Velocity);
    }

    [Fact]
    public void Random_flight_directions_are_unit_vectors_drawn_from_the_runtimes_generator()
    {
        var room = new CellRoom("...", "...");
        var flyer = room.Monster(1, 0, flying: true);
        List<Vector2> Draw(int seed)
        {
            // Seeding at the start of each call makes a sequence depend on its seed alone, so the
            // two calls with 5 can be compared although draws with the same generator lie between
            // them.
            room.Rig.Runtime.Random.InitState(seed);
            var blackboard = new Blackboard();
            blackboard.Add("direction", Vector2.Zero);
            var drawn = new List<Vector2>();
            for (int i = 0; i < 20; i++)
            {
                Assert.Equal(Status.Success, TaskRun.Once(new PickRandomMovementDirection { direction = BlackboardParameter<Vector2>.Bound("direction") }, flyer.SceneObject, blackboard));
                drawn.Add(blackboard.Get<Vector2>("direction"));
            }

            return drawn;
        }

        var first = Draw(5);
        Assert.All(first, d => Assert.Equal(1f, d.Length(), 4));
        Assert.Equal(first, Draw(5));
        Assert.NotEqual(first, Draw(6));
        // Unit length and repeatability would also hold for a generator stuck on one side, so both
        // signs of x have to appear.
        Assert.Contains(first, d => d.X < 0f);
        Assert.Contains(first, d => d.X > 0f);
    }

    /// <summary>
    /// Turns a pair such as "-1,0" into a grid direction; the invariant culture keeps the minus
    /// sign from depending on the machine's settings.
    /// </summary>
    private static Vector2Int Cell(string text)
    {
        var parts = text.Split(',');
        return new Vector2Int(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
