using Engine.Mathematics;

namespace _Wickerby.Scripts.LevelEditor;

public sealed partial class CompoundTile
{
    /// <summary>The block status of every occupied cell of a tile map, walked in the order it was built (z, then y, then x).</summary>
    public sealed class BlockTable
    {
        private readonly List<Vector3Int> order = new();
        private readonly Dictionary<Vector3Int, BlockStatus> statuses = new();

        public IReadOnlyList<Vector3Int> Cells => order;

        public int Count => order.Count;

        public void Add(Vector3Int cell)
        {
            if (statuses.TryAdd(cell, new BlockStatus()))
                order.Add(cell);
        }

        public bool TryGetValue(Vector3Int cell, out BlockStatus status) => statuses.TryGetValue(cell, out status!);

        public void Clear()
        {
            order.Clear();
            statuses.Clear();
        }
    }
}
