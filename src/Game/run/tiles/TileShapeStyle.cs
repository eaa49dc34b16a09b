namespace _Wickerby.Scripts.LevelEditor;

/// <summary>How a tile output is drawn: the pieces of ground, bridges and branches the rule tiles choose between.</summary>
public enum TileShapeStyle
{
    GroundFill = 0,
    GroundTop = 1,
    GroundCorner = 2,
    GroundEdge = 3,
    GroundBottom = 4,
    GroundSlab = 5,
    BridgePlank = 6,
    BridgeEnd = 7,
    BranchLog = 8,
    BranchTip = 9,
}
