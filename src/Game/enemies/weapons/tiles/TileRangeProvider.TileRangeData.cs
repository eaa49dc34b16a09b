/*
 * Carries a rectangle's origin and size as one value; masks hold a copy, so later edits reach them
 * only through OnValueChanged.
 */
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

public sealed partial class TileRangeProvider
{
    public struct TileRangeData
    {
        public Vector3Int origin;
        public int horizontalCount;
        public int verticalCount;

        public TileRangeData(Vector3Int origin, int horizontalCount, int verticalCount) =>
            (this.origin, this.horizontalCount, this.verticalCount) = (origin, horizontalCount, verticalCount);
    }
}
