using System.Numerics;

namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>
/// A summon of a host's weapon: the monster joins the host's wave and is thrown along the fire point's right
/// axis, the offset turned by the host's facing. Only a monster really spawned counts against the limit.
/// </summary>
public sealed class SummonShot : AbstractSummonShot
{
    public MonsterActorFacade? _monster;
    public LateMonsterSpawner? _monsterSpawner;
    public SummonConfig? _summonConfig;

    // Made once, when the host is built: summons are frequent, and a new handler per summon would be garbage every time.
    private Action<MonsterActorFacade>? _onSummonedKilled;

    public void Init(MonsterActorFacade host, LateMonsterSpawner? spawner, SummonConfig owner)
    {
        _monster = host;
        _monsterSpawner = spawner;
        _summonConfig = owner;
        _onSummonedKilled ??= OnSummonedMonsterKilled;
        if (firePoint is null && firePointPath.Length > 0)
            firePoint = Engine.Behaviour.GraphComponentBinding.Find(host.SceneObject, firePointPath)?.Transform;
    }

    public override void Fire()
    {
        depleted = true;
        if (_monster is not { } host || _monsterSpawner?.Spawn(spawnType) is not { } summoned)
            return;
        host.InitSummonedMonster(summoned);
        var point = firePoint ?? host.Transform;
        var at = point.Position;
        summoned.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var right = point.Right;
        var d = new Vector2(right.X, right.Y);
        if (useOffset)
            d = MonsterActorFacade.FireConfig.Shot.Rotate(d, degreesOffset * host.GetFacingModifier());
        summoned.HandleKnockback(baseSpeed, new Vector3(d, 0f), MonsterKnockbackType.IgnoreMonsters);
        summoned._onKilled += _onSummonedKilled ??= OnSummonedMonsterKilled;
        _summonConfig?.limits.OnMonsterSummoned();
        if (hasAudioEvent)
            host.Runtime.Audio.PostEvent(summonTriggerAudioEvent.Id, host.SceneObject);
    }

    public void OnSummonedMonsterKilled(MonsterActorFacade summoned) => _summonConfig?.OnSummonedMonsterKilled();
}
