/*
 * Checks how the tile manager answers for single cells and for columns when painted tiles and tile
 * actors share a grid. Room builds a small map and puts a fake actor registry behind the manager,
 * so occupancy and solidity can be tested without spawning real blocks. The painted tiles differ
 * in their output, since solidity depends on the layer of what a tile places.
 */
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Tiles;

namespace Game.Tests.run.tiles;

public class TileManagerTests
{
    /// <summary>
    /// Occupancy ignores z: (3, 4, 7) counts although the tile was painted at z 0. Solidity does
    /// not, so the same cell is not solid at z 7, nor is the actor at z 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 7, true, false)]
    [InlineData(3, 4, 0, true, true)]
    [InlineData(5, 4, 0, true, false)]
    [InlineData(6, 4, 0, true, false)]
    [InlineData(8, 4, 0, false, false)]
    [InlineData(9, 9, 0, true, true)]
    [InlineData(9, 9, 1, true, false)]
    public void Cells_are_occupied_by_tiles_or_tile_actors_and_solid_by_the_output_layer(int x, int y, int z, bool occupied, bool solid)
    {
        var (manager, _) = Room();
        Assert.Equal(occupied, manager.HasTile(new Vector3Int(x, y, z)));
        Assert.Equal(solid, manager.IsTileSolid(new Vector3Int(x, y, z)));
    }

    /// <summary>
    /// The height counts cells upwards from the given one. From (3, 1) a height of 3 covers y 1 to
    /// 3 and misses the ground at y 4, while 4 reaches it. Zero or a negative height covers
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, false)]
    [InlineData(3, 1, 3, false)]
    [InlineData(3, 1, 4, true)]
    [InlineData(3, 4, 1, true)]
    [InlineData(3, 4, 0, false)]
    [InlineData(3, 4, -2, false)]
    [InlineData(5, 2, 5, false)]
    public void A_column_is_solid_when_any_of_its_cells_from_the_bottom_up_is(int x, int y, int height, bool solid)
    {
        var (manager, _) = Room();
        Assert.Equal(solid, manager.HasSolidTileInColumn(new Vector3Int(x, y), height));
    }

    [Fact]
    public void A_destroyed_tile_actor_no_longer_counts()
    {
        var (manager, actors) = Room();
        // Changed behind the manager's back: it must ask the registry on each query and keep no
        // copy.
        actors.Cells.Remove(new Vector3Int(9, 9));
        Assert.False(manager.HasTile(new Vector3Int(9, 9)));
        Assert.False(manager.IsTileSolid(new Vector3Int(9, 9)));
    }

    // (3, 4) ground, (5, 4) a one-way bridge, (6, 4) a tile that places nothing, a tile actor at (9, 9).
    private static (TileManager Manager, FakeTileActors Actors) Room()
    {
        var f = new TileFixture();
        var ground = new OstrandRuleTile { m_DefaultSceneObject = TileFixture.Shape("ground") };
        var bridge = new OstrandRuleTile { m_DefaultSceneObject = TileFixture.Shape("bridge", layer: 14) };
        f.Map.SetTile(new Vector3Int(3, 4), ground);
        f.Map.SetTile(new Vector3Int(5, 4), bridge);
        f.Map.SetTile(new Vector3Int(6, 4), new OstrandRuleTile());
        f.Map.RefreshAllTiles();
        var manager = f.Grid.SceneObject.AddComponent<TileManager>();
        manager.grid = f.Grid;
        manager.tileMap = f.Map;
        var actors = new FakeTileActors();
        actors.Cells.Add(new Vector3Int(9, 9));
        manager.SetTileActorRegistry(actors);
        return (manager, actors);
    }

    private sealed class FakeTileActors : ITileActorCells
    {
        public HashSet<Vector3Int> Cells { get; } = new();

        public bool HasLiveTileActorAt(Vector3Int cell) => Cells.Contains(cell);
    }
}
