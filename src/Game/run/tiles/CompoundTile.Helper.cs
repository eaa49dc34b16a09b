using Engine.Mathematics;
using Engine.Tiles;

namespace _Wickerby.Scripts.LevelEditor;

public sealed partial class CompoundTile
{
    /// <summary>The block-table operations of the compound tiles.</summary>
    public static class Helper
    {
        /// <summary>A fresh status for every painted cell of the map's bounds, in z, y, x order.</summary>
        public static BlockTable PrepDict(TileMap tileMap)
        {
            var table = new BlockTable();
            var b = tileMap.CellBounds;
            for (var z = b.Min.Z; z < b.Min.Z + b.Size.Z; z++)
            {
                for (var y = b.Min.Y; y < b.Min.Y + b.Size.Y; y++)
                {
                    for (var x = b.Min.X; x < b.Min.X + b.Size.X; x++)
                    {
                        var cell = new Vector3Int(x, y, z);
                        if (tileMap.HasTile(cell))
                            table.Add(cell);
                    }
                }
            }

            return table;
        }

        /// <summary>P plus each blocked offset that has a block code (the codes themselves are not looked at).</summary>
        public static HashSet<Vector3Int> GetAbsoluteBlockedPositions(Vector3Int position, OstrandRuleTile.OstrandTilingRule rule)
        {
            var cells = new HashSet<Vector3Int>();
            for (var i = 0; i < rule.m_BlockedNeighbours.Count; i++)
                cells.Add(GetOffsetPosition(position, rule.m_BlockedNeighborPositions[i]));
            return cells;
        }

        /// <summary>False when a covered cell in the table is already claimed at this rank or below; empty cells never prevent a block.</summary>
        public static bool CanBlockNeighbours(BlockTable table, Vector3Int position, OstrandRuleTile.OstrandTilingRule rule, int blockRank)
        {
            foreach (var cell in GetAbsoluteBlockedPositions(position, rule))
            {
                if (table.TryGetValue(cell, out var status) && status.blockRank <= blockRank)
                    return false;
            }

            return true;
        }

        public static void SetAsOwnBlockMaster(BlockTable table, Vector3Int position, int level)
        {
            if (table.TryGetValue(position, out var status))
                Claim(status, level, position);
        }

        public static void BlockNeighbours(BlockTable table, Vector3Int position, OstrandRuleTile.OstrandTilingRule rule, int level)
        {
            foreach (var cell in GetAbsoluteBlockedPositions(position, rule))
            {
                if (table.TryGetValue(cell, out var status))
                    Claim(status, level, position);
            }
        }

        /// <summary>A cell outside the table may show itself; one inside only as its own master at this rank.</summary>
        public static bool CanPositionSelf(BlockTable table, Vector3Int position, int rank) =>
            !table.TryGetValue(position, out var status)
            || (status.hasBlockMaster && status.blockMaster == position && status.blockRank == rank);

        public static Vector3Int GetOffsetPosition(Vector3Int position, Vector3Int offset) => position + offset;

        public static Vector3Int GetOffsetPositionReverse(Vector3Int position, Vector3Int offset) => position - offset;

        private static void Claim(BlockStatus status, int level, Vector3Int master)
        {
            status.blockRank = level;
            status.hasBlockMaster = true;
            status.blockMaster = master;
        }
    }
}
