namespace Engine.Injection.Pools;

/// <summary>
/// A pooled item's hooks. OnSpawned runs after the pool has activated the item and before Spawn returns
/// it (the caller places it afterwards); OnDespawned runs after the pool has deactivated it and put it
/// back under its group object.
/// </summary>
public interface IPoolable
{
    void OnSpawned(IMemoryPool pool);

    void OnDespawned();
}
