using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace Game.Tests.run.tiles;

/// <summary>A fresh runtime with one grid of 3-unit cells and its tile map, and helpers to paint from rows of characters.</summary>
internal sealed class TileFixture
{
    public TileFixture()
    {
        Runtime = new Runtime { RethrowExceptions = true };
        Runtime.Scenes.Register("Tiles", _ => { });
        Runtime.Scenes.LoadSceneNow("Tiles");
        var gridObject = Runtime.CreateObject("Grid");
        Grid = gridObject.AddComponent<Grid>();
        Grid.CellSize = new System.Numerics.Vector2(3f, 3f);
        Map = Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
    }

    public Runtime Runtime { get; }

    public Grid Grid { get; }

    public TileMap Map { get; }

    /// <summary>Paints rows (top row first, cell (0, 0) bottom-left); each character maps to a tile, '.' is empty.</summary>
    public void Paint(IReadOnlyDictionary<char, TileBase> legend, params string[] rows)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                if (legend.TryGetValue(rows[r][x], out var tile))
                    Map.SetTile(new Vector3Int(x, y), tile);
            }
        }
    }

    public static TileShape Shape(string name, int layer = 8, int width = 1, int height = 1) =>
        new() { name = name, layer = layer, widthCells = width, heightCells = height };

    public static OstrandRuleTile.OstrandTilingRule Rule(TileShape? output, params (int X, int Y, int Code)[] neighbours) => new()
    {
        m_SceneObjects = [output],
        m_Neighbors = neighbours.Select(n => n.Code).ToList(),
        m_NeighborPositions = neighbours.Select(n => new Vector3Int(n.X, n.Y)).ToList(),
        m_BlockedNeighbours = [],
        m_BlockedNeighborPositions = [],
    };

    /// <summary>The shape a cell's data names, by template.</summary>
    public string? OutputName(int x, int y, int z = 0) => Map.GetObjectTemplate(new Vector3Int(x, y, z))?.Name;
}
