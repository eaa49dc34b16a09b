namespace Engine.Runtime.Scenes;

/// <summary>
/// A loaded scene: a name and its root objects, in order. Each root knows its index, so removing one
/// leaves a hole that is closed in one pass the next time the order is read: destroying many roots in
/// one frame costs what they are, not what the scene holds.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject?> roots = new();
    private int holes;

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            Compact();
            return roots!;
        }
    }

    /// <summary>A slot for the scene's own services (the game's container puts its scene context here).</summary>
    public object? Context { get; set; }

    /// <summary>The first object with this name, breadth first over the whole scene.</summary>
    public SceneObject? Find(string name)
    {
        var queue = new Queue<Transform>();
        foreach (var root in Roots)
            queue.Enqueue(root.Transform);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.SceneObject.Name == name)
                return t.SceneObject;
            foreach (var child in t.Children)
                queue.Enqueue(child);
        }

        return null;
    }

    /// <summary>Every component of type T in the scene, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots)
            root.GetComponentsInChildren(includeInactive, found);
        return found;
    }

    internal void AddRoot(SceneObject o)
    {
        o.RootSlot = roots.Count;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        var slot = o.RootSlot;
        if (slot < 0 || slot >= roots.Count || roots[slot] != o)
            return;
        roots[slot] = null;
        o.RootSlot = -1;
        holes++;
    }

    internal int RootIndexOf(SceneObject o)
    {
        Compact();
        return o.RootSlot >= 0 && o.RootSlot < roots.Count && roots[o.RootSlot] == o ? o.RootSlot : -1;
    }

    internal void MoveRoot(SceneObject o, int index)
    {
        var from = RootIndexOf(o);
        if (from < 0)
            return;
        roots.RemoveAt(from);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        Reindex(0);
    }

    private void Compact()
    {
        if (holes == 0)
            return;
        roots.RemoveAll(static r => r is null);
        holes = 0;
        Reindex(0);
    }

    private void Reindex(int from)
    {
        for (var i = from; i < roots.Count; i++)
            roots[i]!.RootSlot = i;
    }

    public override string ToString() => Name;
}
