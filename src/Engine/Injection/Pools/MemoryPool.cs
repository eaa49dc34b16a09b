namespace Engine.Injection.Pools;

/// <summary>A memory pool of template copies spawned without arguments; see <see cref="MemoryPoolBase{T}"/>.</summary>
public class MemoryPool<T> : MemoryPoolBase<T>
    where T : class
{
    public T Spawn()
    {
        var item = Take();
        OnSpawning(item);
        Activate(item);
        (item as IPoolable)?.OnSpawned(this);
        return item;
    }

    /// <summary>Called before the item is activated (a derived pool places it here).</summary>
    protected virtual void OnSpawning(T item)
    {
    }

    private protected sealed override void NotifyDespawned(T item) => (item as IPoolable)?.OnDespawned();
}
