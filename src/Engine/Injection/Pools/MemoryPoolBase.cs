using Engine.Runtime;

namespace Engine.Injection.Pools;

/// <summary>
/// The store shared by the memory pools: template copies of <typeparamref name="T"/> grouped under one scene
/// object. A copy is built inactive and injected at once (its Construct may take the pool itself); it first
/// becomes active, and gets OnCreate, when it is first spawned. The pool fills to its initial size when
/// the container makes it and grows by one whenever a spawn finds it empty.
///
/// Spawn: take an item (or make one), <c>OnSpawning</c>, activate, the item's OnSpawned, return it.
/// Despawn: deactivate, move back under the group object, the item's OnDespawned.
/// The pool's own bookkeeping allocates nothing per spawn or despawn once it is big enough.
/// </summary>
public abstract class MemoryPoolBase<T> : IMemoryPool
    where T : class
{
    private readonly Stack<T> inactive = new();
    private readonly HashSet<T> inactiveSet = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<T, SceneObject> roots = new(ReferenceEqualityComparer.Instance);
    private DiContainer? container;
    private Template? dormantTemplate;
    private SceneObject? group;

    /// <summary>Items out of the pool; an item destroyed while out (say with its room) no longer counts.</summary>
    public int ActiveCount
    {
        get
        {
            ForgetDestroyed();
            return roots.Count - inactive.Count;
        }
    }

    public int InactiveCount => inactive.Count;

    public int TotalCount
    {
        get
        {
            ForgetDestroyed();
            return roots.Count;
        }
    }

    public SceneObject Group => group ?? throw new InvalidOperationException($"{TypeNames.Of(GetType())} was not made by the container.");

    public string GroupName => Group.Name;

    public void Despawn(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!roots.TryGetValue(item, out var root))
            throw new InvalidOperationException($"{item} does not belong to pool \"{GroupName}\".");
        if (root.IsDestroyed)
        {
            roots.Remove(item);
            throw new InvalidOperationException($"{item} was destroyed and cannot go back to pool \"{GroupName}\".");
        }

        if (!inactiveSet.Add(item))
            throw new InvalidOperationException($"{item} is already in pool \"{GroupName}\": despawned twice, or never spawned.");
        inactive.Push(item);
        root.SetActive(false);
        root.Transform.SetParent(Group.Transform, keepWorldPose: false);
        NotifyDespawned(item);
    }

    void IMemoryPool.Despawn(object item) =>
        Despawn(item as T ?? throw new InvalidOperationException($"{item} does not belong to pool \"{GroupName}\"."));

    /// <summary>Called once for each new item, which is injected and still inactive.</summary>
    protected virtual void OnCreated(T item)
    {
    }

    internal void Setup(DiContainer owner, Template template, int initialSize, string? groupName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(initialSize);
        if (container is not null)
            throw new InvalidOperationException($"{TypeNames.Of(GetType())} is already set up.");
        container = owner;

        // A copy of a dormant template stays inactive after it is built, so the pool decides when it wakes.
        dormantTemplate = new Template(template.Name, template.Build) { StartsActive = false };
        group = owner.Objects.PoolGroup(groupName ?? "Pool " + TypeNames.Of(typeof(T)));
        for (var i = 0; i < initialSize; i++)
        {
            var item = Create();
            inactive.Push(item);
            inactiveSet.Add(item);
        }
    }

    private protected T Take()
    {
        while (inactive.TryPop(out var item))
        {
            inactiveSet.Remove(item);
            if (!roots[item].IsDestroyed)
                return item;
            roots.Remove(item);
        }

        return Create();
    }

    private protected void Activate(T item) => roots[item].SetActive(true);

    private protected abstract void NotifyDespawned(T item);

    private readonly List<T> destroyedScratch = new();

    private void ForgetDestroyed()
    {
        foreach (var (item, root) in roots)
        {
            if (root.IsDestroyed && !inactiveSet.Contains(item))
                destroyedScratch.Add(item);
        }

        foreach (var item in destroyedScratch)
            roots.Remove(item);
        destroyedScratch.Clear();
    }

    private T Create()
    {
        if (container is null || dormantTemplate is null)
            throw new InvalidOperationException($"{TypeNames.Of(GetType())} was not made by the container.");
        var item = (T)container.Objects.InstantiateCopy(dormantTemplate, Group.Transform, typeof(T), [this], null, out var root);
        roots.Add(item, root);
        OnCreated(item);
        return item;
    }
}
