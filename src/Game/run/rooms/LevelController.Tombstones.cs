using _Wickerby.Scripts.Core.Tombstone;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Level;

// Stones where earlier heroes fell in this room.
public sealed partial class LevelController
{
    /// <summary>A stone of the kind at the world centre of the cell of this room's grid; none when its kind has no pool.</summary>
    public MonoTombstone? SpawnTombstone(TombstoneSpawner spawner, TombstoneConfiguration configuration, RawTilePosition cell)
    {
        if (Grid is not { } grid || spawner.Spawn(configuration.Id) is not { } stone)
            return null;
        stone.Transform.Position = grid.GetCellCenterWorld(new Vector3Int(cell.x, cell.y, cell.z));
        return stone;
    }
}
