using _Wickerby.Data.Id;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// A pooled thing left where something ends (a bullet, a dying monster, a pattern's cell): it does its work
/// on its own and returns itself to its pool. Spawning registers it; <see cref="Dispose"/> returns it once per
/// life (a second call, or one on a payload that holds no pool, does nothing); the despawn unregisters it.
/// </summary>
public class BaseMonsterPayload : Component, IPoolable, IDisposable
{
    public PayloadId? _payloadId;

    private PayloadRegistry? _registry;
    private IMemoryPool? _memoryPool;
    private bool _isActive = true;

    public void Construct([Engine.Injection.InjectOptional] PayloadRegistry? registry) => _registry = registry;

    public PayloadId? PayloadId => _payloadId;

    /// <summary>Whether the room may not end while this payload lives.</summary>
    public virtual bool BlocksLevelCompletion => false;

    /// <summary>Spawned and not yet returned in this life.</summary>
    public bool IsActive => _isActive && _memoryPool is not null;

    public virtual void OnSpawned(IMemoryPool pool)
    {
        _memoryPool = pool;
        _registry?.AddItem(this);
        _isActive = true;
    }

    public virtual void Dispose()
    {
        if (!_isActive)
            return;
        if (_memoryPool is not { } pool)
            return;
        _isActive = false;
        pool.Despawn(this);
    }

    public virtual void OnDespawned()
    {
        _registry?.RemoveItem(this);
        _memoryPool = null;
    }
}
