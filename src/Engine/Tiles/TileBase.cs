using Engine.Content;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Tiles;

/// <summary>
/// A programmable tile: one instance is painted into many cells, and the tile map asks it about each cell.
/// Tiles compare by identity. The tile map calls, for a cell:
/// <see cref="GetTileData"/> when the cell is computed, <see cref="StartUp"/> right after the cell's object was
/// placed (also when there is none), and <see cref="RefreshTile"/> when the cell changed, to mark the cells that
/// must be computed again (by default the cell itself).
/// </summary>
public abstract class TileBase : ContentAsset
{
    public virtual void GetTileData(Vector3Int position, TileMap tileMap, ref TileData tileData)
    {
    }

    /// <summary>Orients the object just placed for the cell (null when the cell places none).</summary>
    public virtual bool StartUp(Vector3Int position, TileMap tileMap, SceneObject? placedObject) => true;

    public virtual void RefreshTile(Vector3Int position, TileMap tileMap) => tileMap.MarkForRefresh(position);
}
