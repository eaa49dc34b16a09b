using Engine.Content;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// One paintable tile standing for a ranked list of rule tiles, the most basic last (content/tiles/compound).
/// </summary>
public sealed class CompoundTile : ContentAsset
{
    public OstrandRuleTile[] ruleTiles = [];
    public CompoundTileHierachy? hierachy;
    public int collisionType = 2;
}
