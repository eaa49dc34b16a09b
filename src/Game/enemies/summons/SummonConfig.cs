namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>
/// A summon weapon's attack: its shots on a clock that stands still while the weapon is at its limit or in
/// its cooldown. The attack ends at the limit or when every shot is spent.
/// </summary>
public sealed class SummonConfig
{
    public SummonLimitsForMonster limits = new();
    public SummonShot[] summonShots = [];
    public MonsterActorFacade? _monster;
    public LateMonsterSpawner? _monsterSpawner;
    public float _t;

    // Made once: the host subscribes again every life.
    private Action<MonsterActorFacade>? _onHostKilled;

    public void Init(MonsterActorFacade host, LateMonsterSpawner? spawner)
    {
        _monster = host;
        _monsterSpawner = spawner;
        limits.Init(host.Runtime.Time);
        _onHostKilled ??= OnHostMonsterKilled;
        host.onSpawned += OnHostMonsterSpawned;
        foreach (var shot in summonShots)
            shot.Init(host, spawner, this);
    }

    /// <summary>Once per life of the host: its kill event forgets its subscribers after firing.</summary>
    public void OnHostMonsterSpawned(MonsterActorFacade host) => host._onKilled += _onHostKilled ??= OnHostMonsterKilled;

    public void OnHostMonsterKilled(MonsterActorFacade host) => limits.OnHostMonsterKilled();

    public void Reset()
    {
        _t = 0f;
        foreach (var shot in summonShots)
            shot.depleted = false;
    }

    public void Update()
    {
        if (limits.HasReachedSummonLimit() || limits.IsWaitingForCooldown())
            return;
        _t += _monster?.Time.DeltaTime ?? 0f;
        foreach (var shot in summonShots)
        {
            if (shot.CanFire(_t))
                shot.Fire();
            if (limits.HasReachedSummonLimit())
                break;
        }
    }

    public bool HasReachedSummonLimit() => limits.HasReachedSummonLimit();

    public bool IsComplete()
    {
        if (limits.HasReachedSummonLimit())
            return true;
        foreach (var shot in summonShots)
        {
            if (!shot.depleted)
                return false;
        }

        return true;
    }

    public void OnSummonedMonsterKilled() => limits.OnSummonedMonsterKilled();

    public bool CanFire() => limits.CanFire();
}
