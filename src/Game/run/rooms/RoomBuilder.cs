using System.Numerics;
using Engine.Runtime;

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

        var grid = root.Runtime.CreateObject("Grid", root.Transform);
        level.tileManager = grid.AddComponent<TileManager>();

        level._playerSpawn = Marker(root, "Player Spawn", layout.HeroStart, cell);
        level._exitSpawnPoint = Marker(root, "Exit Spawn", layout.Exit, cell);
    }

    // A marker stands on the bottom edge of its cell, at the cell's left corner (as tile objects are placed).
    private static Transform Marker(SceneObject root, string name, (int X, int Y) at, float cell)
    {
        var marker = root.Runtime.CreateObject(name, root.Transform);
        marker.Transform.LocalPosition = new Vector3(at.X * cell, at.Y * cell, 0f);
        return marker.Transform;
    }
}
