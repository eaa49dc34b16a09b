/*
 * Checks how compound tiles share out the cells of a map: blocks spanning several cells, the
 * single pieces left over, the collision of covered cells and the lifetime of the cached tables.
 * Build makes a ground tile and a bridge tile under one hierarchy; a test paints them through the
 * fixture, refreshes the map, then reads output names, tile data or the block table. TileManagerOn
 * adds a manager for questions about solid and blocking cells. The refresh comes before the reads
 * because it is what assigns cells to blocks.
 */
using System.Runtime.CompilerServices;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Tiles;
using static _Wickerby.Scripts.LevelEditor.OstrandRuleTile.OstrandTilingRuleOutput;

namespace Game.Tests.run.tiles;

public class CompoundTileTests
{
    private readonly TileShape block = TileFixture.Shape("block", width: 2, height: 2);
    private readonly TileShape piece = TileFixture.Shape("piece");
    private readonly TileShape plank = TileFixture.Shape("plank", layer: 14);

    [Fact]
    public void Overlapping_blocks_go_to_the_cell_earlier_in_table_order_and_the_rest_falls_to_the_basic_piece()
    {
        var (f, ground, _) = Build();
        // Three columns of two rows: (0, 0) and (1, 0) could each master a 2 x 2 block; (0, 0) comes first.
        f.Paint(new Dictionary<char, TileBase> { ['g'] = ground }, "ggg", "ggg");
        f.Map.RefreshAllTiles();
        Assert.Equal("block", f.OutputName(0, 0));
        // The three covered cells show no object of their own; the block placed at (0, 0) spans
        // them.
        Assert.Null(f.OutputName(1, 0));
        Assert.Null(f.OutputName(0, 1));
        Assert.Null(f.OutputName(1, 1));
        Assert.Equal("piece", f.OutputName(2, 0));
        Assert.Equal("piece", f.OutputName(2, 1));
        var table = CompoundTile.GetBlockTable(f.Map)!;
        Assert.True(table.TryGetValue(new Vector3Int(1, 1), out var claimed));
        // Ranks count rule tiles through the whole hierarchy: the bridge's plank is 0, the
        // ground's block 1 and its single piece 2. A covered cell carries the rank and the master
        // of the block that took it, while a single piece is its own master.
        Assert.Equal((1, true, new Vector3Int(0, 0)), (claimed.blockRank, claimed.hasBlockMaster, claimed.blockMaster));
        Assert.True(table.TryGetValue(new Vector3Int(2, 1), out var own));
        Assert.Equal((2, new Vector3Int(2, 1)), (own.blockRank, own.blockMaster));
    }

    [Fact]
    public void A_claimed_cell_collides_as_a_whole_cell_but_the_tile_grid_counts_it_occupied_not_solid()
    {
        var (f, ground, _) = Build();
        f.Paint(new Dictionary<char, TileBase> { ['g'] = ground }, "gg", "gg");
        f.Map.RefreshAllTiles();
        var manager = TileManagerOn(f);
        var claimed = new Vector3Int(1, 1);
        Assert.Equal(TileColliderKind.Grid, f.Map.GetColliderType(claimed));
        Assert.True(manager.HasTile(claimed));
        // Solid and occupied are different questions here: the covered cell has a tile and a Grid
        // collider, yet only the master at (0, 0) counts as solid.
        Assert.False(manager.IsTileSolid(claimed));
        Assert.True(manager.IsTileSolid(new Vector3Int(0, 0)));
    }

    [Fact]
    public void A_claimed_cell_blocks_a_body_as_the_block_master_does_and_an_empty_cell_does_not()
    {
        var (f, ground, _) = Build();
        f.Paint(new Dictionary<char, TileBase> { ['g'] = ground }, "gg.", "gg.");
        f.Map.RefreshAllTiles();
        var manager = TileManagerOn(f);
        Assert.True(manager.IsTileBlocking(new Vector3Int(1, 1)));
        Assert.True(manager.IsTileBlocking(new Vector3Int(0, 0)));
        Assert.False(manager.IsTileBlocking(new Vector3Int(2, 1)));
        Assert.True(manager.HasBlockingTileInColumn(new Vector3Int(1, 1), 2));
        // The column runs upward from the given cell. Starting at (1, 2) it finds only empty
        // cells, although (1, 1) just below is blocking.
        Assert.False(manager.HasBlockingTileInColumn(new Vector3Int(1, 2), 2));
    }

    [Fact]
    public void An_earlier_compound_tile_in_the_hierarchy_claims_its_cells_before_a_later_ones_larger_piece()
    {
        var (f, ground, bridge) = Build();
        // The bridge is ranked first; a ground block needs the bridge's cell, so the ground there falls to pieces.
        f.Paint(new Dictionary<char, TileBase> { ['g'] = ground, ['b'] = bridge }, "bg", "gg");
        f.Map.RefreshAllTiles();
        Assert.Equal("plank", f.OutputName(0, 1));
        // A block mastered at (0, 0) needs ground at (0, 1), which holds the bridge, and the other
        // two ground cells have nothing to their right.
        Assert.Equal("piece piece piece", string.Join(" ", f.OutputName(0, 0), f.OutputName(1, 0), f.OutputName(1, 1)));
    }

    [Fact]
    public void A_compound_tile_missing_from_its_hierarchy_shows_nothing_and_after_a_refresh_blocks_are_ignored()
    {
        var (f, ground, bridge) = Build();
        // The stray tile borrows the ground's rule tiles and hierarchy but is not in the
        // hierarchy's list, so it has usable rules and still gets no output.
        var stray = new CompoundTile { name = "stray", ruleTiles = ground.ruleTiles, hierachy = ground.hierachy };
        f.Paint(new Dictionary<char, TileBase> { ['g'] = ground, ['s'] = stray }, "gg..", "gg.s");
        f.Map.RefreshAllTiles();
        Assert.Null(f.OutputName(3, 0));
        Assert.Equal("block", f.OutputName(0, 0));

        // A refresh builds a new table, recomputes every cell with it, then empties it.
        f.Map.RefreshTile(new Vector3Int(0, 0));
        // RefreshAllTiles leaves the entries readable, as the first test relies on; after
        // RefreshTile the table still exists but is empty.
        Assert.Equal(0, CompoundTile.GetBlockTable(f.Map)!.Count);
        // Cells painted now find no entries: each shows its first matching piece, blocks or not.
        foreach (var cell in new[] { new Vector3Int(5, 0), new Vector3Int(6, 0), new Vector3Int(5, 1), new Vector3Int(6, 1) })
            f.Map.SetTile(cell, ground);
        Assert.Equal("block", f.OutputName(5, 0));
        // With no entry to mark it as covered, (6, 1) falls back to its own first match. It has no
        // ground to its right, so the block rule fails and the piece is shown inside the area of
        // the block at (5, 0).
        Assert.Equal("piece", f.OutputName(6, 1));
    }

    [Fact]
    public void A_compound_tile_without_rule_tiles_gives_the_engines_default_data()
    {
        var (f, _, _) = Build();
        var empty = new CompoundTile();
        f.Map.SetTile(new Vector3Int(0, 0), empty);
        var data = f.Map.GetTileData(new Vector3Int(0, 0));
        Assert.Null(data.ObjectTemplate);
        Assert.Equal(TileColliderKind.None, data.ColliderType);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void The_rule_offset_of_a_compound_tile_counts_the_rule_tiles_before_it(int index, int offset)
    {
        var (_, ground, bridge) = Build();
        var tiles = new[] { bridge, ground, new CompoundTile() };
        // The bridge has one rule tile and the ground two, so the offsets are 0 and 1, and a tile
        // that is not listed gets the full count, 1 + 2 = 3.
        Assert.Equal(offset, ground.hierachy!.GetRuleOffset(tiles[index]));
    }

    [Fact]
    public void A_tile_map_dropped_without_being_destroyed_is_not_kept_alive_by_the_tile_caches()
    {
        var map = PaintAndDrop();

        // The second collection reclaims objects that were held until their finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(map.IsAlive);
    }

    // A runtime abandoned with its room, as a test or a long property run leaves it, thousands of times on one thread.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PaintAndDrop()
    {
        // This work stays in a method that is not inlined, so that no local of the calling test
        // still refers to the map when the collector runs.
        var (f, ground, _) = Build();
        f.Paint(new Dictionary<char, TileBase> { ['g'] = ground }, "ggg", "ggg");
        f.Map.RefreshAllTiles();
        f.Map.RefreshTile(new Vector3Int(0, 0));
        // Proves that the cache really has an entry for this map; without one the test would pass
        // without testing anything.
        Assert.NotNull(CompoundTile.GetBlockTable(f.Map));
        f.Runtime.Dispose();
        return new WeakReference(f.Map);
    }

    // Ground: a 2 x 2 block (the cell and the three up and to the right are ground), then single pieces.
    // The bridge comes first in the hierarchy.
    private (TileFixture Fixture, CompoundTile Ground, CompoundTile Bridge) Build()
    {
        var f = new TileFixture();
        var hierarchy = new CompoundTileHierachy();
        var ground = new CompoundTile { name = "ground", hierachy = hierarchy };
        var bridge = new CompoundTile { name = "bridge", hierachy = hierarchy };
        // The sibling is the compound tile, not this rule tile, because the compound tile is what
        // the map's cells hold.
        var blockTile = new OstrandRuleTile { siblingTiles = [ground] };
        var blockRule = TileFixture.Rule(block, (1, 0, Neighbor.Sibling), (0, 1, Neighbor.Sibling), (1, 1, Neighbor.Sibling));
        blockRule.m_BlockedNeighbours = [1, 1, 1];
        // These are the same three offsets the rule tests, so a block claims exactly the cells it
        // required: from (0, 0) that is (1, 0), (0, 1) and (1, 1).
        blockRule.m_BlockedNeighborPositions = [new(1, 0), new(0, 1), new(1, 1)];
        blockTile.m_TilingRules.Add(blockRule);
        var pieceTile = new OstrandRuleTile();
        pieceTile.m_TilingRules.Add(TileFixture.Rule(piece));
        var plankTile = new OstrandRuleTile();
        plankTile.m_TilingRules.Add(TileFixture.Rule(plank));
        // Order is priority: the block is tried before the piece, whose rule has no neighbour
        // conditions and would otherwise match first everywhere.
        ground.ruleTiles = [blockTile, pieceTile];
        bridge.ruleTiles = [plankTile];
        hierarchy.compoundTiles = [bridge, ground];
        return (f, ground, bridge);
    }

    private static TileManager TileManagerOn(TileFixture f)
    {
        var manager = f.Grid.SceneObject.AddComponent<TileManager>();
        manager.grid = f.Grid;
        manager.tileMap = f.Map;
        return manager;
    }
}
