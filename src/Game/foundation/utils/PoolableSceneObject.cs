using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Utils;

/// <summary>A pooled scene object that returns itself to the pool that spawned it.</summary>
public class PoolableSceneObject : Component, IPoolable, IDisposable
{
    private IMemoryPool? _memoryPool;

    public bool IsSpawned => _memoryPool is not null;

    public virtual void OnDespawned() => _memoryPool = null;

    public virtual void OnSpawned(IMemoryPool pool) => _memoryPool = pool;

    /// <summary>Returns the object to its pool; one that no pool spawned is a programming error.</summary>
    public void Dispose()
    {
        var pool = _memoryPool ?? throw new InvalidOperationException($"\"{Name}\" was not spawned by a pool.");
        pool.Despawn(this);
    }

    public class Factory : PlaceholderFactory<PoolableSceneObject>
    {
    }
}
