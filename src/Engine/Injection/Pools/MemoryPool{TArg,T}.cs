namespace Engine.Injection.Pools;

/// <summary>
/// A memory pool spawned with one argument, passed to the item's <see cref="IPoolable{TArg}"/> (an item that
/// is only <see cref="IPoolable"/> gets the pool alone).
/// </summary>
public class MemoryPool<TArg, T> : MemoryPoolBase<T>
    where T : class
{
    public T Spawn(TArg arg)
    {
        var item = Take();
        OnSpawning(item, arg);
        Activate(item);
        if (item is IPoolable<TArg> poolable)
            poolable.OnSpawned(arg, this);
        else
            (item as IPoolable)?.OnSpawned(this);
        return item;
    }

    /// <summary>Called before the item is activated (a derived pool places it here).</summary>
    protected virtual void OnSpawning(T item, TArg arg)
    {
    }

    private protected sealed override void NotifyDespawned(T item)
    {
        if (item is IPoolable<TArg> poolable)
            poolable.OnDespawned();
        else
            (item as IPoolable)?.OnDespawned();
    }
}
