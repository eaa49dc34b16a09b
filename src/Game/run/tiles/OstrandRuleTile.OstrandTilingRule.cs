using Engine.Mathematics;

namespace _Wickerby.Scripts.LevelEditor;

public partial class OstrandRuleTile
{
    /// <summary>
    /// One tiling rule: neighbour codes paired by index with cell offsets (only up to the shorter list), the
    /// cells a large output covers (its blocked neighbours) and how the rule may also be tried.
    /// </summary>
    public class OstrandTilingRule : OstrandTilingRuleOutput
    {
        public List<int> m_Neighbors = new();
        public List<int> m_BlockedNeighbours = new();
        public List<Vector3Int> m_NeighborPositions = DefaultPositions();
        public List<Vector3Int> m_BlockedNeighborPositions = DefaultPositions();
        public Transform m_RuleTransform = Transform.Fixed;

        /// <summary>The eight surrounding offsets, row by row from the top left.</summary>
        public static List<Vector3Int> DefaultPositions() =>
        [
            new(-1, 1), new(0, 1), new(1, 1),
            new(-1, 0), new(1, 0),
            new(-1, -1), new(0, -1), new(1, -1),
        ];

        public Dictionary<Vector3Int, int> GetNeighbors() => Pairs(m_NeighborPositions, m_Neighbors);

        public void ApplyNeighbors(Dictionary<Vector3Int, int> map)
        {
            m_NeighborPositions = map.Keys.ToList();
            m_Neighbors = map.Values.ToList();
        }

        public Dictionary<Vector3Int, int> GetBlockedNeighbors() => Pairs(m_BlockedNeighborPositions, m_BlockedNeighbours);

        public void ApplyBlockNeighbors(Dictionary<Vector3Int, int> map)
        {
            m_BlockedNeighborPositions = map.Keys.ToList();
            m_BlockedNeighbours = map.Values.ToList();
        }

        /// <summary>The box of cells the rule looks at or covers, from the cell itself outwards (an authoring aid).</summary>
        public BoundsInt GetBounds()
        {
            int minX = 0, minY = 0, maxX = 1, maxY = 1;
            foreach (var p in m_NeighborPositions.Concat(m_BlockedNeighborPositions))
            {
                minX = Math.Min(minX, p.X);
                minY = Math.Min(minY, p.Y);
                maxX = Math.Max(maxX, p.X + 1);
                maxY = Math.Max(maxY, p.Y + 1);
            }

            return new BoundsInt(new Vector3Int(minX, minY, 0), new Vector3Int(maxX - minX, maxY - minY, 1));
        }

        private static Dictionary<Vector3Int, int> Pairs(List<Vector3Int> positions, List<int> codes)
        {
            var map = new Dictionary<Vector3Int, int>();
            var n = Math.Min(positions.Count, codes.Count);
            for (var i = 0; i < n; i++)
                map[positions[i]] = codes[i];
            return map;
        }
    }
}
