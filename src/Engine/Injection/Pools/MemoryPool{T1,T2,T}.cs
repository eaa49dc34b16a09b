namespace Engine.Injection.Pools;

/// <summary>A memory pool spawned with two arguments; see <see cref="MemoryPool{TArg, T}"/>.</summary>
public class MemoryPool<T1, T2, T> : MemoryPoolBase<T>
    where T : class
{
    public T Spawn(T1 arg1, T2 arg2)
    {
        var item = Take();
        OnSpawning(item, arg1, arg2);
        Activate(item);
        if (item is IPoolable<T1, T2> poolable)
            poolable.OnSpawned(arg1, arg2, this);
        else
            (item as IPoolable)?.OnSpawned(this);
        return item;
    }

    /// <summary>Called before the item is activated (a derived pool places it here).</summary>
    protected virtual void OnSpawning(T item, T1 arg1, T2 arg2)
    {
    }

    private protected sealed override void NotifyDespawned(T item)
    {
        if (item is IPoolable<T1, T2> poolable)
            poolable.OnDespawned();
        else
            (item as IPoolable)?.OnDespawned();
    }
}
