using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// A timed volley of monster bullets from where the payload was placed. Each frame every shot that is due
/// fires, in array order; in the frame the last one is spent the payload returns to its pool. A shot whose
/// bullet the spawner cannot give is spent all the same. The setters are for other components and for
/// content; nothing in the run calls them.
///
/// Bullets leave payloads and this payload fires bullets, so their pools would need each other while they
/// fill: the bullet spawner is looked up at the first spawn instead, when both exist.
/// </summary>
public sealed partial class BulletLauncherPayload : BaseMonsterPayload
{
    public Shot[] shots = [];

    private MonsterBulletSpawner? _monsterBulletSpawner;
    private Engine.Injection.DiContainer? _container;
    private WorldManager? _worldManager;
    private float _t;

    public void Construct(Engine.Injection.DiContainer container, [Engine.Injection.InjectOptional] WorldManager? worldManager)
    {
        _container = container;
        _worldManager = worldManager;
    }

    /// <summary>Seconds since the spawn.</summary>
    public float ElapsedTime => _t;

    public override void OnSpawned(IMemoryPool pool)
    {
        base.OnSpawned(pool);
        if (_monsterBulletSpawner is null && _container?.TryResolve<MonsterBulletSpawner>() is { } spawner)
        {
            _monsterBulletSpawner = spawner;
            foreach (var shot in shots)
                shot.Init(spawner);
        }

        _t = 0f;
        var modifier = _worldManager?.CurrentLevel?.GetDifficulty()?.MonsterModifiers.rangedDamage ?? 1f;
        foreach (var shot in shots)
        {
            shot.Reset();
            shot.SetDamageModifier(modifier);
        }
    }

    public override void OnUpdate()
    {
        if (!IsActive)
            return;
        _t += Time.DeltaTime;
        var spent = true;
        foreach (var shot in shots)
        {
            if (shot.CanFire(_t))
                shot.Fire();
            spent &= shot.IsDepleted;
        }

        if (spent)
            Dispose();
    }

    public void SetBulletIdToAllShots(BulletId id)
    {
        foreach (var shot in shots)
            shot.SetBulletId(id);
    }

    public void SetDamageToAllShots(float damage)
    {
        foreach (var shot in shots)
            shot.SetDamage(damage);
    }

    public void SetDamageToAllShotsWithId(float damage, BulletId id)
    {
        foreach (var shot in shots)
        {
            if (shot.bulletId == id)
                shot.SetDamage(damage);
        }
    }

    public void SetAllOrigins(Transform origin)
    {
        foreach (var shot in shots)
            shot.SetOrigin(origin);
    }

    public void SetAllFireDirections(Transform firePoint)
    {
        foreach (var shot in shots)
            shot.SetFirePointDirectionTransform(firePoint);
    }

    public void SetAllSpeeds(float speed)
    {
        foreach (var shot in shots)
            shot.SetSpeed(speed);
    }

    public void SetAllOffsets(float degrees)
    {
        foreach (var shot in shots)
            shot.SetDegreesOffset(degrees);
    }

    /// <summary>Shot i gets the offset i × step: 0, step, 2 × step ...</summary>
    public void SetOffsetsIncremental(float step)
    {
        for (var i = 0; i < shots.Length; i++)
            shots[i].SetDegreesOffset(i * step);
    }
}
