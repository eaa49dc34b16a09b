namespace Engine.Runtime;

/// <summary>
/// Drives component callbacks: keeps each component's created / live state in step with its enabled
/// flag and its object's activity, and holds the ordered lists the frame loop walks.
/// </summary>
internal sealed class ObjectLifecycle
{
    private readonly Runtime runtime;
    private readonly OrderedComponentList starting = new();
    private readonly OrderedComponentList updating = new();
    private readonly OrderedComponentList lateUpdating = new();
    private readonly OrderedComponentList stepping = new();
    private readonly OrderedComponentList watchingVisibility = new();
    private long creationCounter;

    public ObjectLifecycle(Runtime runtime) => this.runtime = runtime;

    public long NextCreationIndex() => ++creationCounter;

    /// <summary>Brings one component's state in line with its flags, calling the callbacks that follow.</summary>
    public void RefreshComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        var owner = component.SceneObject;
        var active = owner.ActiveInHierarchy;
        if (active && !component.Created)
        {
            component.Created = true;
            component.OnCreate();
            if (component.IsDestroyed || !owner.ActiveInHierarchy)
                return;
        }

        var shouldLive = active && component.Enabled && component.Created;
        if (shouldLive && !component.Live)
        {
            component.Live = true;
            AddToLists(component);
            component.OnEnable();
        }
        else if (!shouldLive && component.Live)
        {
            component.Live = false;
            RemoveFromLists(component);
            runtime.Routines.StopAll(component);
            component.OnDisable();
        }
    }

    /// <summary>Refreshes every component in the subtree, parents before children.</summary>
    public void RefreshHierarchy(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            RefreshComponent(components[i]);
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshHierarchy(children[i].SceneObject);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Live)
        {
            component.Live = false;
            RemoveFromLists(component);
            runtime.Routines.StopAll(component);
            component.OnDisable();
        }

        component.IsDestroyed = true;
        if (component.Created)
            component.OnDestroy();
        component.SceneObject.RemoveComponent(component);
    }

    public void DestroyTree(SceneObject root)
    {
        var children = root.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            DestroyTree(children[i].SceneObject);
        var components = root.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            Destroy(components[i]);
        root.IsDestroyed = true;
    }

    public void RunStarts()
    {
        starting.BeginWalk();
        for (var i = 0; i < starting.Count; i++)
        {
            var c = starting[i];
            if (c is null || c.Started || !c.Live)
                continue;
            c.Started = true;
            starting.Remove(c);
            Call(c, Callback.Start);
        }

        starting.EndWalk();
    }

    public void RunUpdates() => Walk(updating, Callback.Update);

    public void RunLateUpdates() => Walk(lateUpdating, Callback.LateUpdate);

    public void RunPhysicsSteps() => Walk(stepping, Callback.PhysicsStep);

    public void RunVisibility()
    {
        watchingVisibility.BeginWalk();
        for (var i = 0; i < watchingVisibility.Count; i++)
        {
            var c = watchingVisibility[i];
            if (c is null || c.SeenByCamera || !c.Live)
                continue;
            c.SeenByCamera = true;
            Call(c, Callback.BecameVisible);
        }

        watchingVisibility.EndWalk();
    }

    private void Walk(OrderedComponentList list, Callback callback)
    {
        list.BeginWalk();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not null && c.Started && c.Live)
                Call(c, callback);
        }

        list.EndWalk();
    }

    private void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Start: c.OnStart(); break;
                case Callback.Update: c.OnUpdate(); break;
                case Callback.LateUpdate: c.OnLateUpdate(); break;
                case Callback.PhysicsStep: c.OnPhysicsStep(); break;
                case Callback.BecameVisible: c.OnBecameVisible(); break;
            }
        }
        catch (Exception e) when (!runtime.RethrowExceptions)
        {
            runtime.Log.Error($"Exception in {callback} of {c}: {e}");
        }
    }

    private enum Callback
    {
        Start,
        Update,
        LateUpdate,
        PhysicsStep,
        BecameVisible,
    }

    private void AddToLists(Component c)
    {
        runtime.Drawing.Add(c);
        var traits = c.Traits;
        if (!c.Started)
        {
            if (traits.HasStart)
                starting.Add(c);
            else
                c.Started = true;
        }

        if (traits.HasUpdate)
            updating.Add(c);
        if (traits.HasLateUpdate)
            lateUpdating.Add(c);
        if (traits.HasPhysicsStep)
            stepping.Add(c);
        if (traits.HasBecameVisible)
        {
            c.SeenByCamera = false;
            watchingVisibility.Add(c);
        }
    }

    private void RemoveFromLists(Component c)
    {
        runtime.Drawing.Remove(c);
        var traits = c.Traits;
        if (traits.HasStart && !c.Started)
            starting.Remove(c);
        if (traits.HasUpdate)
            updating.Remove(c);
        if (traits.HasLateUpdate)
            lateUpdating.Remove(c);
        if (traits.HasPhysicsStep)
            stepping.Remove(c);
        if (traits.HasBecameVisible)
            watchingVisibility.Remove(c);
    }
}
