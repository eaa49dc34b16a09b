using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Builds a room's objects from its file: the room component on the root, the grid with the tile map and
/// its tile manager, and the hero-start and exit markers at their cells.
/// </summary>
internal static class RoomBuilder
{
    public static void Build(SceneObject root, RoomTemplate room)
    {
        var layout = room.Layout;
        var cell = room.Grid.cellSize;
        var level = root.AddComponent<LevelController>();
        level.levelName = room.name;
        level.Size = new Vector2(layout.Width * cell, layout.Height * cell);

        var gridObject = root.Runtime.CreateObject("Grid", root.Transform);
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(cell, cell);
        var tileMap = root.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        tileMap.Grid = grid;
        var tileManager = gridObject.AddComponent<TileManager>();
        tileManager.grid = grid;
        tileManager.tileMap = tileMap;
        level.tileManager = tileManager;

        // Rooms of an earlier run are gone: drop their tables before this one adds its own.
        CompoundTile.ReleaseDestroyedTileMapsFromCache();
        OstrandRuleTile.ReleaseDestroyedTileMapCacheData();

        // Paint the whole room, then compute every cell once: the rules see the finished room.
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                if (layout[x, y] is { } tile)
                    tileMap.SetTile(new Vector3Int(x, y), tile);
            }
        }

        tileMap.RefreshAllTiles();
        tileMap.SceneObject.Layer = LayerConstants.Level;
        tileMap.SceneObject.AddComponent<TileMapCollider>();
        tileMap.SceneObject.AddComponent(new RoomTilesView { tileMap = tileMap, width = layout.Width, height = layout.Height });

        level._playerSpawn = Marker(root, "Player Spawn", layout.HeroStart, cell).AddComponent<PlayerSpawnPoint>();
        level._exitSpawnPoint = Marker(root, "Exit Spawn", layout.Exit, cell).AddComponent<ExitSpawnPoint>();
    }

    // A marker stands on the bottom edge of its cell, at the cell's left corner (as tile objects are placed).
    private static SceneObject Marker(SceneObject root, string name, (int X, int Y) at, float cell)
    {
        var marker = root.Runtime.CreateObject(name, root.Transform);
        marker.Transform.LocalPosition = new Vector3(at.X * cell, at.Y * cell, 0f);
        return marker;
    }
}
