using Engine.Mathematics;

namespace _Wickerby.Scripts.LevelEditor;

public sealed partial class CompoundTile
{
    /// <summary>Which block, if any, has claimed a cell.</summary>
    public sealed class BlockStatus
    {
        public int blockRank = int.MaxValue;
        public bool hasBlockMaster;
        public Vector3Int blockMaster;
    }
}
