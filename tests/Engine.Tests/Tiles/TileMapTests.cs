/*
 * Covers the grid's conversions and the tile map's cell data, placed objects, bounds, used tiles
 * and version counter. SetTile records a tile without asking it anything; a refresh, or a query
 * that needs the data, calls the tile's GetTileData, and a refresh also places the object and
 * calls StartUp. NeighbourTile logs these callbacks so that tests can check their order and
 * number. Build gives each test its own runtime with a grid at x = 300, cells of 3 units and a map
 * below it.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tests.Runtime;
using Engine.Tiles;

namespace Engine.Tests.Tiles;

public class TileMapTests
{
    /// <summary>Records every callback and answers with a template that depends on the right-hand neighbour.</summary>
    private sealed class NeighbourTile : TileBase
    {
        public readonly List<string> Calls = new();
        public Template Alone = new("alone", _ => { });
        public Template Joined = new("joined", _ => { });

        public override void GetTileData(Vector3Int position, TileMap tileMap, ref TileData tileData)
        {
            Calls.Add("data " + position);
            // Compares by instance: a different tile to the right counts as no neighbour.
            tileData.ObjectTemplate = tileMap.GetTile(position + Vector3Int.Right) == this ? Joined : Alone;
            tileData.ColliderType = TileColliderKind.Grid;
        }

        public override bool StartUp(Vector3Int position, TileMap tileMap, SceneObject? placedObject)
        {
            // The object may be null, in which case the name is left blank in the log.
            Calls.Add("start " + position + " " + placedObject?.Name);
            return true;
        }

        public override void RefreshTile(Vector3Int position, TileMap tileMap)
        {
            tileMap.MarkForRefresh(position);
            // The left cell's template depends on its right-hand neighbour, which is this cell, so
            // it has to be computed again too. The order of the marks is the order of the
            // recomputation.
            tileMap.MarkForRefresh(position + Vector3Int.Left);
        }
    }

    private static (Engine.Runtime.Runtime Runtime, Grid Grid, TileMap Map) Build()
    {
        var (runtime, _) = TestRuntime.Create();
        var gridObject = runtime.CreateObject("grid");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(3f, 3f);
        gridObject.Transform.Position = new Vector3(300f, 0f, 0f);
        var map = runtime.CreateObject("map", gridObject.Transform).AddComponent<TileMap>();
        return (runtime, grid, map);
    }

    /// <summary>
    /// Negative positions separate flooring from truncation: -0.01 belongs to cell -1, and -3.5 / 3
    /// is about -1.17, which floors to -2. An exact edge belongs to the cell that starts there, so
    /// 3 gives 1 and -3 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(2.99f, 2.99f, 0, 0)]
    [InlineData(3f, 0f, 1, 0)]
    [InlineData(-0.01f, 0f, -1, 0)]
    [InlineData(-3f, -3.5f, -1, -2)]
    public void World_to_cell_floors_in_the_grids_space(float localX, float localY, int cellX, int cellY)
    {
        var (_, grid, _) = Build();
        var cell = grid.WorldToCell(new Vector3(300f + localX, localY, 0f));
        Assert.Equal(new Vector3Int(cellX, cellY, 0), cell);
        // Converting back gives the cell's lower corner, not the point that went in.
        Assert.Equal(new Vector3(300f + (cellX * 3f), cellY * 3f, 0f), grid.CellToWorld(cell));
        Assert.Equal(new Vector3(300f + (cellX * 3f) + 1.5f, (cellY * 3f) + 1.5f, 0f), grid.GetCellCenterWorld(cell));
        // The local centre leaves out the grid's own offset of 300.
        Assert.Equal(new Vector3((cellX * 3f) + 1.5f, (cellY * 3f) + 1.5f, 0f), grid.GetCellCenterLocal(cell));
    }

    [Fact]
    public void Painting_is_lazy_and_refresh_all_computes_each_cell_with_the_finished_neighbours()
    {
        var (_, _, map) = Build();
        var tile = new NeighbourTile();
        // Painted right to left on purpose: the refresh below still visits (0, 0) first, and that
        // cell already sees its neighbour.
        map.SetTile(new Vector3Int(1, 0), tile);
        map.SetTile(new Vector3Int(0, 0), tile);
        Assert.Empty(tile.Calls);

        map.RefreshAllTiles();

        // Each cell gets its data and then its start call, before the next cell's turn. Cell 0 has
        // the tile on its right and is joined; cell 1 has none and is alone.
        Assert.Equal(new[] { "data (0, 0, 0)", "start (0, 0, 0) joined(Clone)", "data (1, 0, 0)", "start (1, 0, 0) alone(Clone)" }, tile.Calls);
        var placed = map.GetPlacedObject(new Vector3Int(0, 0))!;
        Assert.Same(map.Transform, placed.Transform.Parent);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), placed.Transform.LocalPosition);
    }

    [Fact]
    public void Refresh_tile_recomputes_the_cells_the_tile_marks_and_replaces_changed_objects_only()
    {
        var (_, _, map) = Build();
        var tile = new NeighbourTile();
        map.SetTile(new Vector3Int(0, 0), tile);
        map.SetTile(new Vector3Int(5, 0), tile);
        map.RefreshAllTiles();
        var far = map.GetPlacedObject(new Vector3Int(5, 0));
        Assert.Equal("alone(Clone)", map.GetPlacedObject(new Vector3Int(0, 0))!.Name);

        map.SetTile(new Vector3Int(1, 0), tile);
        // Drops the calls of the full refresh, so the list below holds those of the single
        // refresh.
        tile.Calls.Clear();
        map.RefreshTile(new Vector3Int(1, 0));

        // The painted cell comes first, then its left neighbour, which changes from alone to
        // joined. Cell 5 was not marked, so it gets no call and keeps the same object.
        Assert.Equal(new[] { "data (1, 0, 0)", "start (1, 0, 0) alone(Clone)", "data (0, 0, 0)", "start (0, 0, 0) joined(Clone)" }, tile.Calls);
        Assert.Same(far, map.GetPlacedObject(new Vector3Int(5, 0)));
    }

    [Fact]
    public void Used_tiles_are_distinct_in_first_painted_order_and_follow_erasing()
    {
        var (_, _, map) = Build();
        var a = new Tile { Name = "a" };
        var b = new Tile { Name = "b" };
        map.SetTile(new Vector3Int(0, 0), b);
        map.SetTile(new Vector3Int(1, 0), a);
        map.SetTile(new Vector3Int(2, 0), b);
        Assert.Equal(2, map.GetUsedTilesCount());
        var into = new TileBase[4];
        Assert.Equal(2, map.GetUsedTilesNonAlloc(into));
        // The count tells how much of the array was filled; the slots after it stay null.
        Assert.Equal(new TileBase?[] { b, a, null, null }, into);

        map.SetTile(new Vector3Int(1, 0), null);
        // Erasing cell 1 removed a from the list, so it comes back at the end. b loses cell 0 here
        // but keeps its place through cell 2.
        map.SetTile(new Vector3Int(0, 0), a);
        Assert.Equal(new TileBase[] { b, a }, map.UsedTiles);
        map.SetTile(new Vector3Int(2, 0), null);
        Assert.Equal(new TileBase[] { a }, map.UsedTiles);
    }

    [Fact]
    public void Cell_bounds_hold_every_painted_cell()
    {
        var (_, _, map) = Build();
        Assert.True(map.CellBounds.IsEmpty);
        var t = new Tile();
        map.SetTile(new Vector3Int(-2, 3), t);
        map.SetTile(new Vector3Int(4, -1), t);
        // The second vector is a size that includes both end cells: 4 - (-2) + 1 = 7 wide and 3 -
        // (-1) + 1 = 5 high, one layer deep.
        Assert.Equal(new BoundsInt(new Vector3Int(-2, -1, 0), new Vector3Int(7, 5, 1)), map.CellBounds);
        map.SetTile(new Vector3Int(4, -1), null);
        // Erasing shrinks the bounds again, down to the one cell left.
        Assert.Equal(new BoundsInt(new Vector3Int(-2, 3, 0), new Vector3Int(1, 1, 1)), map.CellBounds);
    }

    [Fact]
    public void Data_queries_before_a_refresh_ask_the_tile_once_and_erasing_destroys_the_object()
    {
        var (_, _, map) = Build();
        var tile = new NeighbourTile();
        map.SetTile(new Vector3Int(0, 0), tile);
        Assert.Same(tile.Alone, map.GetObjectTemplate(new Vector3Int(0, 0)));
        Assert.Equal(TileColliderKind.Grid, map.GetColliderType(new Vector3Int(0, 0)));
        // The second query reuses the data of the first. A start call would be in the list as
        // well, so this also shows that nothing has been started.
        Assert.Single(tile.Calls);
        Assert.Null(map.GetPlacedObject(new Vector3Int(0, 0)));
        Assert.Null(map.GetObjectTemplate(new Vector3Int(9, 9)));

        map.RefreshAllTiles();
        var placed = map.GetPlacedObject(new Vector3Int(0, 0))!;
        // The object goes with the erase itself; no refresh is needed.
        map.SetTile(new Vector3Int(0, 0), null);
        Assert.True(placed.IsDestroyed);
        Assert.False(map.HasTile(new Vector3Int(0, 0)));
    }

    [Fact]
    public void A_tile_that_locks_its_transform_sets_the_cells_matrix()
    {
        var (_, _, map) = Build();
        // Both tiles supply the same mirror matrix and differ in the flag alone. Without it the
        // cell keeps the identity.
        var locked = new MatrixTile { Flags = TileFlags.LockTransform };
        var free = new MatrixTile();
        map.SetTile(new Vector3Int(0, 0), locked);
        map.SetTile(new Vector3Int(1, 0), free);
        map.RefreshAllTiles();
        Assert.Equal(MatrixTile.Mirror, map.GetTransformMatrix(new Vector3Int(0, 0)));
        Assert.Equal(Matrix4x4.Identity, map.GetTransformMatrix(new Vector3Int(1, 0)));
    }

    [Fact]
    public void Cell_queries_allocate_nothing()
    {
        var (_, _, map) = Build();
        var t = new Tile { ObjectTemplate = new Template("block", _ => { }) };
        for (var x = 0; x < 20; x++)
            map.SetTile(new Vector3Int(x, 0), t);
        map.RefreshAllTiles();

        // Passes warm the queries up (the runtime's first calls and its tiering may allocate); the last is measured.
        for (var i = 0; i < 3; i++)
            Query();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var hits = Query();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each run covers cells 0 to 24 forty times, and 20 of those 25 are painted: 40 * 20 =
        // 800. The other five exercise the queries on empty cells.
        Assert.Equal(800, hits);

        // A local function called directly needs no delegate, so the measurement does not count an
        // allocation of its own.
        int Query()
        {
            var found = 0;
            for (var i = 0; i < 1000; i++)
            {
                var cell = new Vector3Int(i % 25, 0);
                if (map.HasTile(cell) && map.GetObjectTemplate(cell) is not null && map.GetTile(cell) is not null)
                    found++;
                // The results are not needed; the calls are here so that their allocations are
                // measured too.
                map.GetTileData(cell);
                map.GetPlacedObject(cell);
            }

            return found;
        }
    }

    private sealed class MatrixTile : TileBase
    {
        /// <summary>
        /// Scales x by -1, a left-right flip that cannot be mistaken for the identity.
        /// </summary>
        public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

        public TileFlags Flags { get; init; }

        public override void GetTileData(Vector3Int position, TileMap tileMap, ref TileData tileData)
        {
            tileData.Transform = Mirror;
            tileData.Flags = Flags;
        }
    }

    [Fact]
    public void The_version_moves_with_every_change_of_a_cell_and_stays_while_cells_are_only_read()
    {
        var (_, _, map) = Build();
        var tile = new NeighbourTile();
        // The steps share one map and run in order, each building on the state left by the one
        // before. Painting the same tile, for instance, counts as no change because the first step
        // already put it there.
        var steps = new List<(string What, Action Act, bool Moves)>
        {
            ("paint", () => map.SetTile(new Vector3Int(0, 0), tile), true),
            ("refresh", () => map.RefreshAllTiles(), true),
            ("read", () => _ = (map.GetPlacedObject(new Vector3Int(0, 0)), map.GetTransformMatrix(new Vector3Int(0, 0)), map.GetTileData(new Vector3Int(0, 0))), false),
            ("paint the same tile", () => map.SetTile(new Vector3Int(0, 0), tile), false),
            ("turn the cell", () => map.SetTransformMatrix(new Vector3Int(0, 0), Matrix4x4.CreateRotationZ(1f)), true),
            ("paint a neighbour and refresh it", () => { map.SetTile(new Vector3Int(1, 0), tile); map.RefreshTile(new Vector3Int(1, 0)); }, true),
            ("erase", () => map.SetTile(new Vector3Int(1, 0), null), true),
            ("clear", () => map.ClearAllTiles(), true),
        };
        foreach (var (what, act, moves) in steps)
        {
            var before = map.Version;
            act();
            // Compares whether the version moved with whether it should have; by how much is left
            // open, so a step with two calls may move it more than once.
            Assert.True((map.Version != before) == moves, $"{what}: version {before} -> {map.Version}");
        }
    }
}
