using System.Numerics;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using BlockingLook = _Wickerby.Scripts.Core.BehaviourTree.Tasks.LookDirection;
using Look = Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.LookDirection;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>The monster's probes for walls ahead: long looks, looks from several heights, rays along a direction or the velocity, and its body rows.</summary>
public class WallProbeTests
{
    // The blob stands at (31.5, 4) in cell (10, 1); its body row runs at the cell centre's height, 4.5.
    private const float X = 31.5f;

    /// <summary>Floor along row 0; column <paramref name="column"/> holds <paramref name="wall"/> in row 1 and level in rows 2 and 3 when <paramref name="tall"/>.</summary>
    private static PerceptionRoom Room(int column = 13, char wall = '#', bool tall = false)
    {
        var rows = new[]
        {
            new string('.', 30),
            new string('.', 30),
            new string('.', 30),
            new string('.', 30),
            new string('.', 30),
            new string('#', 30),
        };
        for (var r = tall ? 2 : 4; r < 5; r++)
            rows[r] = rows[r][..column] + (r == 4 ? wall : '#') + rows[r][(column + 1)..];
        return new PerceptionRoom(rows).Place(X, 1);
    }

    [Theory]
    // The wall's face is at x = 39, 7.5 ahead on the right.
    [InlineData(1f, 9f, Look.Movement, true)]
    [InlineData(-1f, 9f, Look.Movement, false)]
    [InlineData(1f, 7f, Look.Movement, false)]
    [InlineData(-1f, 9f, Look.Facing, false)]
    [InlineData(1f, 7.6f, Look.Movement, true)]
    public void CanSeeWall_looks_its_distance_along_the_direction(float direction, float distance, Look look, bool seen)
    {
        var task = new CanSeeWall { lookDirection = look, movementDirection = direction, lookDistance = distance, lookPositionOffset = new Vector3(0f, 0.5f, 0f) };
        Assert.Equal(seen, Room().Check(task));
    }

    [Theory]
    [InlineData(new[] { 10f, 0.5f }, true)]
    [InlineData(new[] { 10f, 7f }, false)]
    [InlineData(new[] { 0.5f, 10f }, true)]
    [InlineData(new float[0], false)]
    public void CanSeeWallTiles_answers_true_at_the_first_offset_whose_line_meets_a_wall(float[] heights, bool seen)
    {
        var task = new CanSeeWallTiles { movementDirection = 1f, lookPositionOffsets = heights.Select(h => new Vector3(0f, h, 0f)).ToList() };
        Assert.Equal(seen, Room().Check(task));
    }

    [Theory]
    // A wall right next to the blob (its face at x = 33); the wall-check distance is 1.6.
    [InlineData(1f, 0f, true, -1f, 0f)]
    [InlineData(-1f, 0f, false, 9f, 9f)]
    [InlineData(0f, -1f, true, 0f, 1f)]
    public void CanSeeWallInDirection_casts_the_wall_check_distance_from_the_target_point_and_keeps_the_normal(float dx, float dy, bool seen, float nx, float ny)
    {
        var task = new CanSeeWallInDirection { checkDirection = new Vector2(dx, dy), cacheNormal = true, wallNormal = BlackboardParameter<Vector2>.Bound("normal") };
        var (status, _, board) = Room(column: 11).Run(task, arrange: b => b.Add("normal", new Vector2(9f, 9f)));
        Assert.Equal(seen ? Status.Success : Status.Failure, status);
        Assert.Equal(new Vector2(nx, ny), board.Get<Vector2>("normal"));
    }

    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(-5f, 0f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, -0.5f, true)]
    public void Obstacles_are_looked_for_three_units_along_the_velocity(float vx, float vy, bool blocked)
    {
        var room = Room(column: 11);
        room.Monster.body2D!.Velocity = new Vector2(vx, vy);
        Assert.Equal(blocked, room.Check(new CheckForObstaclesInVelocityDirection()));
    }

    [Theory]
    [InlineData(0.1f, 0f, false)]
    [InlineData(0.11f, 0f, true)]
    [InlineData(0f, -3f, true)]
    public void A_monster_moves_above_a_tenth_of_a_unit_a_second(float vx, float vy, bool moving)
    {
        var room = Room();
        room.Monster.body2D!.Velocity = new Vector2(vx, vy);
        Assert.Equal(moving, room.Check(new IsMoving()));
    }

    [Theory]
    [InlineData('#', true, true)]
    [InlineData('#', false, true)]
    [InlineData('=', true, true)]
    [InlineData('=', false, false)]
    [InlineData('.', true, false)]
    public void Blocking_walls_count_one_way_platforms_only_when_included(char wall, bool includeOneWay, bool blocked)
    {
        var task = new CheckForBlockingWalls { movementDirection = 1f, includeOneWayPlatforms = includeOneWay };
        Assert.Equal(blocked, Room(column: 11, wall: wall).Check(task));
    }

    [Theory]
    [InlineData('%', true, true)]
    [InlineData('%', false, false)]
    public void Blocking_walls_count_destructible_platforms_only_when_included(char wall, bool includeDestructible, bool blocked)
    {
        var task = new CheckForBlockingWalls { movementDirection = 1f, includeDestructibleTiles = includeDestructible };
        Assert.Equal(blocked, Room(column: 11, wall: wall).Check(task));
    }

    [Theory]
    // A one-cell wall right of the blob, its face 1.5 ahead; the floor's top 1.5 below the row.
    [InlineData(BlockingLook.Movement, 1f, 0, 0, -1f, true)]
    [InlineData(BlockingLook.Movement, -1f, 0, 0, 1f, false)]
    [InlineData(BlockingLook.Facing, -1f, 0, 0, 1f, true)]
    [InlineData(BlockingLook.Facing, 1f, 0, 0, -1f, false)]
    [InlineData(BlockingLook.Movement2D, -1f, 1, 0, -1f, true)]
    [InlineData(BlockingLook.Movement2D, 1f, 0, 1, 1f, false)]
    [InlineData(BlockingLook.Movement2D, 1f, 0, -1, 1f, true)]
    public void Blocking_walls_are_looked_for_along_the_chosen_direction(BlockingLook look, float direction, int dx, int dy, float facing, bool blocked)
    {
        var room = Room(column: 11);
        room.Face(facing);
        var task = new CheckForBlockingWalls { lookDirection = look, movementDirection = direction, movementDirection2D = new Vector2Int(dx, dy) };
        Assert.Equal(blocked, room.Check(task));
    }

    [Theory]
    // Floating with its position just under row 2 and its quarter raise above it, the blob's rows start in row 2
    // from the pivot, in row 1 from the target point; a wall of one cell stands in row 1 only.
    [InlineData(CheckForBlockingWalls.OriginMode.Pivot, false, 1, false)]
    [InlineData(CheckForBlockingWalls.OriginMode.Target, false, 1, true)]
    [InlineData(CheckForBlockingWalls.OriginMode.Target, true, 0, false)]
    [InlineData(CheckForBlockingWalls.OriginMode.Pivot, true, 2, false)]
    [InlineData(CheckForBlockingWalls.OriginMode.Target, true, 2, true)]
    public void Blocking_walls_are_looked_for_over_the_body_rows_from_the_chosen_origin(CheckForBlockingWalls.OriginMode origin, bool overrideHeight, int height, bool blocked)
    {
        var room = Room(column: 11);
        room.Monster.Transform.Position = new Vector3(X, 5.9f, 0f);
        var task = new CheckForBlockingWalls { movementDirection = 1f, originMode = origin, overrideAgentHeight = overrideHeight, height = height };
        Assert.Equal(blocked, room.Check(task));
    }
}
