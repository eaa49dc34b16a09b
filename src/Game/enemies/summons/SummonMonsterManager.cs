using System.Numerics;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Level;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>
/// Releases the monsters of payloads, the run's one way to do so: they join the current room directly (no
/// wave, no limit), which waits for them through its summoned list. Outside a run (no world) they join no room.
/// </summary>
public sealed class SummonMonsterManager
{
    private readonly WorldManager? _worldManager;
    private readonly MonsterSpawner _monsterSpawner;

    public SummonMonsterManager([Engine.Injection.InjectOptional] WorldManager? worldManager, MonsterSpawner monsterSpawner)
    {
        _worldManager = worldManager;
        _monsterSpawner = monsterSpawner;
    }

    public MonsterActorFacade? SpawnAndSetup(MonsterSpawnType? spawnType, float baseSpeed, Transform firePoint)
    {
        if (_monsterSpawner.Spawn(spawnType) is not { } monster)
            return null;
        _worldManager?.CurrentLevel?.AddSummonedMonster(monster);
        monster.SetAsSummoned(true);
        monster.OnEntryComplete();
        monster.Transform.Position = firePoint.Position;
        var right = firePoint.Right;
        monster.HandleKnockback(baseSpeed, new Vector3(right.X, right.Y, 0f), MonsterKnockbackType.IgnoreMonsters);
        return monster;
    }
}
