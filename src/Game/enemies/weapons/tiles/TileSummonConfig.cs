using System.Numerics;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy.Summon;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// A cell summons a monster of the spawn type and launches it, within the same limits as a summon weapon.
/// A cell the limits hold back is spent; only a monster really spawned counts against the limit.
/// </summary>
public sealed class TileSummonConfig : TileFireWithVelocity<MonsterSpawnType>
{
    public SummonLimitsForMonster summonLimits = new();
    public MonsterActorFacade? _monster;
    public LateMonsterSpawner? _monsterSpawner;

    // Made once: summons are frequent, and a new handler per summon would be garbage every time.
    private Action<MonsterActorFacade>? _onSummonedKilled;
    private Action<MonsterActorFacade>? _onHostKilled;

    public void Init(MonsterActorFacade monster, LateMonsterSpawner? monsterSpawner)
    {
        _monster = monster;
        _monsterSpawner = monsterSpawner;
        summonLimits.Init(monster.Runtime.Time);
        (_onSummonedKilled, _onHostKilled) = (OnSummonedMonsterKilled, OnHostMonsterKilled);
        monster.onSpawned += OnHostMonsterSpawned;
    }

    public override bool CanFire() => summonLimits.CanFire();

    public void Fire(Vector3Int cell)
    {
        if (_monster is not { } host || summonLimits.HasReachedSummonLimit() || summonLimits.IsWaitingForCooldown())
            return;
        if (_monsterSpawner?.Spawn(id) is not { } summoned)
            return;
        host.InitSummonedMonster(summoned);
        summoned.Transform.Position = host.GetGrid().CellToWorld(new Vector3Int(cell.X, cell.Y, 0));
        summoned.HandleKnockback(speed, new Vector3(worldDiretion, 0f), MonsterKnockbackType.IgnoreMonsters);
        summoned._onKilled += _onSummonedKilled ??= OnSummonedMonsterKilled;
        summonLimits.OnMonsterSummoned();
    }

    public void OnHostMonsterSpawned(MonsterActorFacade host) => host._onKilled += _onHostKilled ??= OnHostMonsterKilled;

    public void OnHostMonsterKilled(MonsterActorFacade host) => summonLimits.OnHostMonsterKilled();

    public void OnSummonedMonsterKilled(MonsterActorFacade summoned) => summonLimits.OnSummonedMonsterKilled();
}
