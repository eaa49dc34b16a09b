using System.Numerics;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Look = Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.LookDirection;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>The monster's probes for the ground ahead: holes and steps down, walls it can climb and the cell it would climb to.</summary>
public class ClimbAndDropTests
{
    private static readonly Vector3Int Unset = new(-9, -9);

    /// <summary>
    /// Seven rows (row 6 on top), level floor along rows 0 and 1 (the blob stands in row 2, at (31.5, 7), cell 10),
    /// then <paramref name="edits"/> as (column, row, tile) from the bottom-left.
    /// </summary>
    private static PerceptionRoom Room(params (int Column, int Row, char Tile)[] edits)
    {
        var rows = new char[7][];
        for (var r = 0; r < 7; r++)
            rows[r] = (r >= 5 ? new string('#', 30) : new string('.', 30)).ToCharArray();
        foreach (var (column, row, tile) in edits)
            rows[6 - row][column] = tile;
        return new PerceptionRoom(rows.Select(r => new string(r)).ToArray());
    }

    private static (int, int, char)[] Wall(int column, int fromRow, int cells) =>
        Enumerable.Range(fromRow, cells).Select(r => (column, r, '#')).ToArray();

    [Theory]
    // Standing at x = 31, the probe lands at 29.5 looking left (cell 9) and 32.5 looking right (cell 10).
    [InlineData(-1f, Look.Movement, new int[0], false)]
    [InlineData(-1f, Look.Movement, new[] { 9 }, true)]
    [InlineData(1f, Look.Movement, new[] { 9 }, false)]
    [InlineData(1f, Look.Facing, new[] { 9 }, true)]
    [InlineData(1f, Look.Movement, new[] { 10 }, true)]
    [InlineData(-1f, Look.Movement, new[] { 8 }, false)]
    public void A_hole_is_seen_when_the_cell_under_the_probe_is_empty(float direction, Look look, int[] gapColumns, bool hole)
    {
        var room = Room(gapColumns.Select(c => (c, 1, '.')).ToArray()).Place(31f, 2, facing: -1f);
        Assert.Equal(hole, room.Check(new CanSeeHole { lookDirection = look, movementDirection = direction }));
    }

    [Fact]
    public void A_step_down_counts_as_a_hole_as_a_gap_does_and_a_step_up_does_not()
    {
        // Left of column 10 the floor is one row lower; right of it, one row higher.
        var edits = Enumerable.Range(0, 10).Select(c => (c, 1, '.')).Concat(Enumerable.Range(11, 19).Select(c => (c, 2, '#'))).ToArray();
        var room = Room(edits).Place(31f, 2);
        Assert.True(room.Check(new CanSeeHole { movementDirection = -1f }));
        Assert.False(room.Place(32.5f, 2).Check(new CanSeeHole { movementDirection = 1f }));
    }

    [Fact]
    public void Outside_a_room_no_hole_is_seen()
    {
        var room = Room((9, 1, '.')).Place(31f, 2);
        room.Monster.SetTileManager(null!);
        Assert.False(room.Check(new CanSeeHole()));
    }

    [Theory]
    // A wall in column 11 next to the blob in cell (10, 2), up from row 2; a ceiling cell above the blob at row 4.
    [InlineData(1, false, true, 11, 3)]
    [InlineData(2, false, true, 11, 4)]
    [InlineData(3, false, true, 11, 5)]
    [InlineData(4, false, false, -9, -9)]
    [InlineData(1, true, true, 11, 3)]
    [InlineData(2, true, false, -9, -9)]
    public void CanScaleWall2_climbs_to_the_first_free_cell_of_the_wall_within_three_and_with_head_room(int wallCells, bool ceiling, bool scalable, int tx, int ty)
    {
        var edits = Wall(11, 2, wallCells).ToList();
        if (ceiling)
            edits.Add((10, 4, '#'));
        var room = Room([.. edits]).Place(31.5f, 2);
        var (status, _, board) = room.Run(new CanScaleWall2 { movementDirection = 1f, scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") }, arrange: b => b.Add("target", Unset));
        Assert.Equal(scalable ? Status.Success : Status.Failure, status);
        Assert.Equal(new Vector3Int(tx, ty), board.Get<Vector3Int>("target"));
    }

    [Theory]
    // The wall stands 1.5 ahead: beyond a look distance of 1.4, within one of 1.6 (the wall-check distance).
    [InlineData(Look.Movement, 1f, false, 0f, true)]
    [InlineData(Look.Movement, -1f, false, 0f, false)]
    [InlineData(Look.Movement, 1f, true, 1.4f, false)]
    [InlineData(Look.Movement, 1f, true, 2f, true)]
    [InlineData(Look.Facing, 1f, false, 0f, true)]
    // Facing the wall but moving away: the hit is nudged back into the blob's own, empty cell, so no wall is found.
    [InlineData(Look.Facing, -1f, false, 0f, false)]
    public void CanScaleWall2_looks_the_wall_check_distance_unless_overridden(Look look, float direction, bool overrideDistance, float distance, bool scalable)
    {
        var room = Room(Wall(11, 2, 1)).Place(31.5f, 2, facing: 1f);
        var task = new CanScaleWall2
        {
            lookDirection = look == Look.Facing ? CanScaleWall2.LookDirection.Facing : CanScaleWall2.LookDirection.Movement,
            movementDirection = direction,
            overrideLookDistance = overrideDistance,
            lookDistance = distance,
            scaleTarget = BlackboardParameter<Vector3Int>.Bound("target"),
        };
        Assert.Equal(scalable, room.Check(task, arrange: b => b.Add("target", Unset)));
    }

    [Theory]
    // A wall two cells wide in columns 11 and 12 packed into 2 x 2 blocks: (11, 3) and (11, 5) are claimed cells, not solid but colliding.
    [InlineData(2, true, 11, 4)]
    [InlineData(4, false, -9, -9)]
    public void CanScaleWall2_counts_the_claimed_cells_of_a_ground_block_as_wall(int wallCells, bool scalable, int tx, int ty)
    {
        var edits = Enumerable.Range(2, wallCells).SelectMany(r => new[] { (11, r, 'B'), (12, r, 'B') }).ToArray();
        var room = Room(edits).Place(31.5f, 2);
        Assert.True(room.Tiles.HasTile(new Vector3Int(11, 3)) && !room.Tiles.IsTileSolid(new Vector3Int(11, 3)), "the wall's claimed cell");
        var (status, _, board) = room.Run(new CanScaleWall2 { movementDirection = 1f, scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") }, arrange: b => b.Add("target", Unset));
        Assert.Equal(scalable ? Status.Success : Status.Failure, status);
        Assert.Equal(new Vector3Int(tx, ty), board.Get<Vector3Int>("target"));
    }

    [Fact]
    public void CanScaleWall2_finds_a_wall_that_starts_above_the_feet_through_a_higher_body_row()
    {
        // The wall's lowest cell is row 3: only the second body row (at 9.5) meets it; the head room column is one cell.
        var room = Room(Wall(11, 3, 1)).Place(31.5f, 2);
        var task = new CanScaleWall2 { movementDirection = 1f, overrideAgentHeight = true, height = 2, scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") };
        var (status, _, board) = room.Run(task, arrange: b => b.Add("target", Unset));
        Assert.Equal(Status.Success, status);
        Assert.Equal(new Vector3Int(11, 4), board.Get<Vector3Int>("target"));
        var low = new CanScaleWall2 { movementDirection = 1f, scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") };
        Assert.False(room.Check(low, arrange: b => b.Add("target", Unset)));
    }

    [Theory]
    // The line runs at 7.5, 9 ahead; its hit moved 0.2 on names the wall's cell, and the free cell above within three becomes the target.
    [InlineData(1, true, 11, 3)]
    [InlineData(3, true, 11, 5)]
    [InlineData(4, false, -9, -9)]
    [InlineData(0, false, -9, -9)]
    public void CanScaleWall_names_the_first_free_cell_above_the_hit_wall_and_leaves_the_target_when_too_high(int wallCells, bool scalable, int tx, int ty)
    {
        var room = Room(Wall(11, 2, wallCells)).Place(31.5f, 2);
        var task = new CanScaleWall { movementDirection = 1f, lookPositionOffset = new Vector3(0f, 0.5f, 0f), scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") };
        var (status, _, board) = room.Run(task, arrange: b => b.Add("target", Unset));
        Assert.Equal(scalable ? Status.Success : Status.Failure, status);
        Assert.Equal(new Vector3Int(tx, ty), board.Get<Vector3Int>("target"));
    }

    [Theory]
    [InlineData(2, 2, 4, true)]
    [InlineData(-2, -2, 4, true)]
    [InlineData(3, 2, 4, false)]
    [InlineData(0, -5, 4, false)]
    [InlineData(0, 0, 0, true)]
    public void The_manhattan_distance_to_a_cell_counts_up_to_its_limit(int dx, int dy, int max, bool within)
    {
        var room = Room().Place(31.5f, 2);
        var task = new IsWithinManhattanDistance { targetTileLocation = new Vector3Int(10 + dx, 2 + dy), maxDistance = max };
        Assert.Equal(within, room.Check(task));
    }
}
