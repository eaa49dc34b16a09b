using Engine.Runtime.Scenes;

namespace Engine.Runtime;

/// <summary>
/// A named object in a scene: a transform, an active flag and components. Create one with
/// <see cref="Runtime.CreateObject"/>; objects made while a scene is being built belong to that scene.
/// While an object is being destroyed (its callbacks run) it takes no new components (that throws),
/// ignores <see cref="SetActive"/>, and neither it nor anything under it can be moved to another parent
/// (a warning is logged and it stays where it is).
/// </summary>
public sealed class SceneObject
{
    private int layer;

    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    /// <summary>The names from the root down to this object, joined by '/' (for messages).</summary>
    public string Path
    {
        get
        {
            var path = Name;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                path = t.SceneObject.Name + "/" + path;
            return path;
        }
    }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            Runtime.ChangedLayers |= (1 << layer) | (1 << value);
            Runtime.LayerStamp++;
            layer = value;
        }
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>From the start of its destroy; its callbacks are running or have run.</summary>
    internal bool IsBeingDestroyed { get; set; }

    /// <summary>Its index among its scene's roots, or -1 when it has a parent (see <see cref="Scenes.Scene"/>).</summary>
    internal int RootSlot { get; set; } = -1;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                    return false;
            }

            return !IsDestroyed;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed || IsBeingDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
            Runtime.Objects.RefreshHierarchy(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for example by the container).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed || IsBeingDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object \"{Name}\".");
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to \"{component.SceneObject.Name}\".");
        component.Attach(this, Runtime.Objects.NextCreationIndex());
        components.Add(component);
        Runtime.Objects.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
                return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>(List<T>? into = null)
        where T : class
    {
        into ??= new List<T>();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
                into.Add(match);
        }

        return into;
    }

    /// <summary>The first match on this object or the nearest parent. Inactive objects count only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            var match = o.GetComponent<T>();
            if (match is not null)
                return match;
        }

        return null;
    }

    /// <summary>The first match on this object or its descendants, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var match = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (match is not null)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this object and its descendants, in hierarchy order (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy)
            return into;
        GetComponents(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    /// <summary>A direct child by exact name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Name == name)
                return children[i].SceneObject;
        }

        return null;
    }

    /// <summary>
    /// The first descendant (not this object) whose name matches, searched breadth first (nearest level
    /// first) or depth first (child order, each child's subtree before the next child).
    /// </summary>
    public SceneObject? FindDescendant(Func<string, bool> matches, bool depthFirst = false)
    {
        if (depthFirst)
            return FindDepthFirst(Transform, matches);
        var queue = new Queue<Transform>(Transform.Children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (matches(t.SceneObject.Name))
                return t.SceneObject;
            foreach (var child in t.Children)
                queue.Enqueue(child);
        }

        return null;
    }

    public SceneObject? FindDescendant(string name, bool depthFirst = false) =>
        FindDescendant(n => n == name, depthFirst);

    public void Destroy() => Runtime.Destroy(this);

    private static SceneObject? FindDepthFirst(Transform parent, Func<string, bool> matches)
    {
        foreach (var child in parent.Children)
        {
            if (matches(child.SceneObject.Name))
                return child.SceneObject;
            var deeper = FindDepthFirst(child, matches);
            if (deeper is not null)
                return deeper;
        }

        return null;
    }

    /// <summary>Keeps this root object alive across single scene loads.</summary>
    public void KeepAcrossSceneLoads() => Runtime.Scenes.KeepAcrossLoads(this);

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.SetSceneRecursive(scene);
    }

    public override string ToString() => Name;
}
