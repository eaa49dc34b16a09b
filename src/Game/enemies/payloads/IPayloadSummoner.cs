using _Wickerby.Scripts.Core.Data;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// Releases a monster for a payload: spawned, adopted by the current room (so the room waits for it), its
/// entry complete, placed at the fire point and thrown along its right axis. None when no monster came.
/// </summary>
public interface IPayloadSummoner
{
    MonsterActorFacade? SpawnAndSetup(MonsterSpawnType spawnType, float baseSpeed, Transform firePoint);
}
