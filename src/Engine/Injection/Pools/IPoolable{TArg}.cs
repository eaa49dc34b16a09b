namespace Engine.Injection.Pools;

/// <summary>The hooks of an item spawned with one argument; see <see cref="IPoolable"/> for the order.</summary>
public interface IPoolable<TArg>
{
    void OnSpawned(TArg arg, IMemoryPool pool);

    void OnDespawned();
}
