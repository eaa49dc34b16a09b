using _Wickerby.Scripts.Core.Data.DamageOverTime;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DamageOverTime;

/// <summary>The pooled visual of one kind of damage over time on one actor, shown while its element runs.</summary>
public abstract class DamageOverTimeGfxBehaviour : Component, IPoolable
{
    protected GameActor? _gameActor;
    protected DamageOverTimeSettings? _dotSettings;
    private IMemoryPool? _memoryPool;

    public GameActor? GameActor => _gameActor;

    /// <summary>Back to the pool; one that no pool spawned stays where it is.</summary>
    public virtual void Dispose() => _memoryPool?.Despawn(this);

    public virtual void OnDespawned() => _memoryPool = null;

    public virtual void OnSpawned(IMemoryPool pool) => _memoryPool = pool;

    public virtual void Init(GameActor gameActor, DamageOverTimeSettings? dotSettings)
    {
        _gameActor = gameActor;
        _dotSettings = dotSettings;
    }

    /// <summary>The same kind was applied again.</summary>
    public abstract void Renew();

    public abstract void OnDotDamage(float damage);

    public void OnDotComplete() => Dispose();

    public class Factory : PlaceholderFactory<DamageOverTimeGfxBehaviour>
    {
    }
}
