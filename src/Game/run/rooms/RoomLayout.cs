using _Wickerby.Scripts.LevelEditor;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A room grid read from its rows: cell (0, 0) is the bottom-left cell, x to the right and y up, so the
/// file's first row is the top row of the room.
/// </summary>
public sealed class RoomLayout
{
    private readonly CompoundTile?[,] tiles;

    public RoomLayout(int width, int height)
    {
        Width = width;
        Height = height;
        tiles = new CompoundTile?[width, height];
    }

    public int Width { get; }

    public int Height { get; }

    public (int X, int Y) HeroStart { get; set; } = (-1, -1);

    public (int X, int Y) Exit { get; set; } = (-1, -1);

    /// <summary>Monster spawns in reading order (top row first, left to right).</summary>
    public List<RoomSpawnCell> MonsterSpawns { get; } = new();

    public List<RoomSpawnCell> HelperSpawns { get; } = new();

    public List<RoomSpawnCell> Captions { get; } = new();

    /// <summary>Destructible blocks in reading order.</summary>
    public List<RoomSpawnCell> TileActorSpawns { get; } = new();

    public CompoundTile? this[int x, int y]
    {
        get => tiles[x, y];
        set => tiles[x, y] = value;
    }
}
