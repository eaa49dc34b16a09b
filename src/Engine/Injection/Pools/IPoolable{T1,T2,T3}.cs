namespace Engine.Injection.Pools;

/// <summary>The hooks of an item spawned with three arguments; see <see cref="IPoolable"/> for the order.</summary>
public interface IPoolable<T1, T2, T3>
{
    void OnSpawned(T1 arg1, T2 arg2, T3 arg3, IMemoryPool pool);

    void OnDespawned();
}
