using Engine.Effects;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>
/// A pooled burst at a point. It acts once, in its first update that has time in it, so an effect set off
/// during a hit acts after that hit. A frame with no scaled time (a paused game) does nothing at all: acting
/// on every such frame would hurt the monsters in reach again and again while nothing moves. It goes back to
/// its pool when its particles stop, or after <see cref="_maxAliveTime"/> seconds with an information line.
/// </summary>
public class DeathAreaOfEffectBehaviour : Component, IPoolable, IOwnerProvider, IParticleStoppedListener
{
    public const float FirstFrameAge = 0.00001f;
    public const string NotCleanedUpSuffix = " Particles not cleaned up correctly!";

    private IMemoryPool? _memoryPool;
    private float _aliveTime;
    private bool _hasActed;
    public float _maxAliveTime = 3f;
    protected DamageManager? _damageManager;
    private FightingGameActor? _owner;

    public bool IsSpawned => _memoryPool is not null;

    public void Construct(DamageManager damageManager) => _damageManager = damageManager;

    public virtual void OnDespawned() => _memoryPool = null;

    public virtual void OnSpawned(IMemoryPool pool)
    {
        _memoryPool = pool;
        _aliveTime = 0f;
        _hasActed = false;
        SceneObject.GetComponent<ParticleEffect>()?.Play();
    }

    /// <summary>Back to its pool; nothing when no pool spawned it.</summary>
    public virtual void Dispose() => _memoryPool?.Despawn(this);

    public virtual void SetOwner(FightingGameActor owner) => _owner = owner;

    public virtual FightingGameActor? GetOwner() => _owner;

    public virtual void OnFirstFrame()
    {
    }

    public override void OnUpdate()
    {
        if (!IsSpawned || Time.DeltaTime <= 0f)
            return;
        if (!_hasActed && _aliveTime < FirstFrameAge)
        {
            _hasActed = true;
            OnFirstFrame();
        }

        _aliveTime += Time.DeltaTime;
        if (_aliveTime > _maxAliveTime)
        {
            Runtime.Log.Info(Name + NotCleanedUpSuffix);
            Dispose();
        }
    }

    public void OnParticleSystemStopped(ParticleEffect effect)
    {
        if (IsSpawned)
            Dispose();
    }

    public class Factory : PlaceholderFactory<DeathAreaOfEffectBehaviour>
    {
    }
}
