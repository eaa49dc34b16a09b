using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Level;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// The payloads' way to release monsters. They belong to no wave and know no limit: the current room adopts
/// them, so it stays open until they die.
/// </summary>
public sealed class PayloadSummonSpawner : IPayloadSummoner
{
    private readonly MonsterSpawner _monsterSpawner;
    private readonly WorldManager? _worldManager;

    public PayloadSummonSpawner(MonsterSpawner monsterSpawner, [Engine.Injection.InjectOptional] WorldManager? worldManager)
    {
        _monsterSpawner = monsterSpawner;
        _worldManager = worldManager;
    }

    public MonsterActorFacade? SpawnAndSetup(MonsterSpawnType spawnType, float baseSpeed, Transform firePoint)
    {
        if (_monsterSpawner.Spawn(spawnType) is not { } monster)
            return null;
        _worldManager?.CurrentLevel?.AddSummonedMonster(monster);
        monster.SetAsSummoned(true);
        monster.OnEntryComplete();
        monster.Transform.Position = firePoint.Position;
        monster.HandleKnockback(baseSpeed, firePoint.Right, MonsterKnockbackType.IgnoreMonsters);
        return monster;
    }
}
