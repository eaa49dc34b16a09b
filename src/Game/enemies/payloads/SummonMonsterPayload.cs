using _Wickerby.Scripts.Core.Enemy.Summon;
using Engine.Injection.Pools;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// Releases its monsters over time and holds the room open while it lives: each frame every due shot fires,
/// and once all are spent the payload returns to its pool, whose removal from the registry raises the
/// blocking events. The monsters it released then hold the room open themselves. Monsters leave payloads
/// and this one spawns monsters, so the run's summon manager is looked up at the first spawn, when both pools exist.
/// </summary>
public sealed class SummonMonsterPayload : BaseMonsterPayload
{
    public PayloadSummonShot[] summonShots = [];

    private float _t;
    private Engine.Injection.DiContainer? _container;
    private SummonMonsterManager? _summoner;

    public void Construct(Engine.Injection.DiContainer container) => _container = container;

    public override bool BlocksLevelCompletion => true;

    public override void OnSpawned(IMemoryPool pool)
    {
        base.OnSpawned(pool);
        if (_summoner is null && _container?.TryResolve<SummonMonsterManager>() is { } summoner)
        {
            _summoner = summoner;
            foreach (var shot in summonShots)
                shot.Init(summoner);
        }

        _t = 0f;
        foreach (var shot in summonShots)
            shot.Reset();
    }

    public override void OnUpdate()
    {
        if (!IsActive)
            return;
        _t += Time.DeltaTime;
        var spent = true;
        foreach (var shot in summonShots)
        {
            if (shot.CanFire(_t))
                shot.Fire();
            spent &= shot.depleted;
        }

        if (spent)
            Dispose();
    }
}
