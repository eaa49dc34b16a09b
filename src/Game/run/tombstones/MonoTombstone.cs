using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>
/// A stone where an earlier hero fell. It stays where it was put until the run scene ends; nothing in a run
/// returns it to its pool earlier.
/// </summary>
public sealed class MonoTombstone : Component, IPoolable, IDisposable
{
    private MonoTombstoneRegistry? _monoTombstoneRegistry;
    private IMemoryPool? _memoryPool;
    private bool _isDepspawned;

    public bool IsDespawned => _isDepspawned;

    public void Construct(MonoTombstoneRegistry monoTombstoneRegistry) => _monoTombstoneRegistry = monoTombstoneRegistry;

    public void Dispose()
    {
        if (_memoryPool is not { } pool)
            return;
        _isDepspawned = true;
        pool.Despawn(this);
    }

    public void OnDespawned()
    {
        _monoTombstoneRegistry?.RemoveItem(this);
        _memoryPool = null;
    }

    public void OnSpawned(IMemoryPool pool)
    {
        _isDepspawned = false;
        _monoTombstoneRegistry?.AddItem(this);
        _memoryPool = pool;
    }
}
