namespace Engine.Injection.Pools;

/// <summary>What a pooled item sees of its pool: counts, and the way back in.</summary>
public interface IMemoryPool
{
    /// <summary>Items handed out and not yet returned.</summary>
    int ActiveCount { get; }

    /// <summary>Items waiting in the pool.</summary>
    int InactiveCount { get; }

    int TotalCount { get; }

    /// <summary>The name of the scene object the items are grouped under ("Pool Coins").</summary>
    string GroupName { get; }

    /// <summary>Returns an item; returning it twice, or an item of another pool, throws.</summary>
    void Despawn(object item);
}
