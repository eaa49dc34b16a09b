using System.Numerics;
using Engine.Runtime;

namespace Engine.Tiles;

/// <summary>What a tile map keeps for one painted cell.</summary>
internal sealed class TileCell
{
    public TileCell(TileBase tile) => Tile = tile;

    public TileBase Tile { get; set; }

    public TileData Data;

    /// <summary>False until the tile was asked for the cell's data, and again after the tile changes.</summary>
    public bool DataValid { get; set; }

    /// <summary>Waiting in the tile map's list of cells to compute again.</summary>
    public bool Marked { get; set; }

    public SceneObject? Placed { get; set; }

    public Template? PlacedTemplate { get; set; }

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;
}
