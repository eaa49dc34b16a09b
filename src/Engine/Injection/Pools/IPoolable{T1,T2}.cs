namespace Engine.Injection.Pools;

/// <summary>The hooks of an item spawned with two arguments; see <see cref="IPoolable"/> for the order.</summary>
public interface IPoolable<T1, T2>
{
    void OnSpawned(T1 arg1, T2 arg2, IMemoryPool pool);

    void OnDespawned();
}
