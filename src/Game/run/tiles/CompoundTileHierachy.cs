using Engine.Content;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// Ranks every compound tile (content/tiles/hierarchy.json): the rule tiles of all of them form one global
/// order, earlier compound tiles first, so pieces of earlier tiles claim cells first.
/// </summary>
public sealed class CompoundTileHierachy : ContentAsset
{
    public CompoundTile[] compoundTiles = [];

    /// <summary>The global rank of the compound tile's first rule tile; the total of all when it is not listed.</summary>
    public int GetRuleOffset(CompoundTile compoundTile)
    {
        var offset = 0;
        foreach (var tile in compoundTiles)
        {
            if (ReferenceEquals(tile, compoundTile))
                return offset;
            offset += tile.RuleTiles.Length;
        }

        return offset;
    }
}
