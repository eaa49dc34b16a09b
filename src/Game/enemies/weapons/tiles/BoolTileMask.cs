using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Hand-painted cells, absolute grid cells rather than offsets in the rectangle.</summary>
public sealed class BoolTileMask : BaseTileMask
{
    public List<Vector3Int> masked = new();

    public override bool IsMasked(Vector3Int cell, GameRandom random) => masked.Contains(cell);
}
