using Engine.Content;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>Ranks every compound tile: earlier tiles' rule tiles claim cells first (content/tiles/hierarchy.json).</summary>
public sealed class CompoundTileHierachy : ContentAsset
{
    public CompoundTile[] compoundTiles = [];
}
