using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Tiles;

/// <summary>A plain tile: the same object template, collider and flags in every cell.</summary>
public class Tile : TileBase
{
    public string Name { get; set; } = "Tile";

    public Template? ObjectTemplate { get; set; }

    public TileColliderKind ColliderType { get; set; } = TileColliderKind.Grid;

    public TileFlags Flags { get; set; }

    public override void GetTileData(Vector3Int position, TileMap tileMap, ref TileData tileData)
    {
        tileData.ObjectTemplate = ObjectTemplate;
        tileData.ColliderType = ColliderType;
        tileData.Flags = Flags;
    }

    public override string ToString() => Name;
}
