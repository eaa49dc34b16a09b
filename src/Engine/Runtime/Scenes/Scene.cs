namespace Engine.Runtime.Scenes;

/// <summary>A loaded scene: a name and its root objects, in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>A slot for the scene's own services (the game's container puts its scene context here).</summary>
    public object? Context { get; set; }

    /// <summary>The first object with this name, breadth first over the whole scene.</summary>
    public SceneObject? Find(string name)
    {
        var queue = new Queue<Transform>();
        foreach (var root in roots)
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
        foreach (var root in roots)
            root.GetComponentsInChildren(includeInactive, found);
        return found;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => Name;
}
