namespace Engine.Runtime;

/// <summary>
/// Drives component callbacks: keeps each component's created / live state in step with its enabled
/// flag and its object's activity, and holds the ordered lists the frame loop walks.
///
/// Callbacks may change what is being walked (re-parent, activate, deactivate, destroy anything). So the
/// hierarchy walks go over a snapshot (pooled lists: steady frames allocate nothing) and re-check every
/// item before calling it: still on this object or under this parent, not destroyed, state still due.
/// Every callback is guarded: a throw is logged once and the walk, activation or destroy goes on.
/// </summary>
internal sealed class ObjectLifecycle
{
    private readonly Runtime runtime;
    private readonly OrderedComponentList starting;
    private readonly OrderedComponentList updating;
    private readonly OrderedComponentList lateUpdating;
    private readonly OrderedComponentList stepping;
    private readonly OrderedComponentList watchingVisibility;
    private readonly Stack<List<Component>> componentScratch = new();
    private readonly Stack<List<Transform>> childScratch = new();
    private long creationCounter;

    public ObjectLifecycle(Runtime runtime)
    {
        this.runtime = runtime;
        var slots = runtime.Slots;
        starting = new(slots, OrderedComponentList.ByExecutionOrder);
        updating = new(slots, OrderedComponentList.ByExecutionOrder);
        lateUpdating = new(slots, OrderedComponentList.ByExecutionOrder);
        stepping = new(slots, OrderedComponentList.ByExecutionOrder);
        watchingVisibility = new(slots, OrderedComponentList.ByExecutionOrder);
    }

    public long NextCreationIndex() => ++creationCounter;

    /// <summary>Brings one component's state in line with its flags, calling the callbacks that follow.</summary>
    public void RefreshComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        var owner = component.SceneObject;
        if (owner.ActiveInHierarchy && !component.Created)
        {
            component.Created = true;
            Call(component, Callback.OnCreate);
            if (component.IsDestroyed || component.SceneObject != owner)
                return;
        }

        var shouldLive = owner.ActiveInHierarchy && component.Enabled && component.Created;
        if (shouldLive && !component.Live)
        {
            component.Live = true;
            var frame = runtime.Time.FrameCount;
            // Disabled and enabled again within this frame: it keeps its place in the frame's walks.
            if (component.DisabledInFrame != frame || component.LiveSinceFrame >= frame)
                component.LiveSinceFrame = frame;
            AddToLists(component);
            Call(component, Callback.OnEnable);
        }
        else if (!shouldLive && component.Live)
        {
            GoDormant(component);
        }
    }

    /// <summary>Refreshes every component in the subtree, parents before children.</summary>
    public void RefreshHierarchy(SceneObject root)
    {
        var components = Rent(componentScratch);
        var children = Rent(childScratch);
        try
        {
            components.AddRange(root.Components);
            foreach (var c in components)
            {
                if (!c.IsDestroyed && c.SceneObject == root)
                    RefreshComponent(c);
            }

            children.AddRange(root.Transform.Children);
            foreach (var child in children)
            {
                if (child.Parent == root.Transform && !child.SceneObject.IsDestroyed)
                    RefreshHierarchy(child.SceneObject);
            }
        }
        finally
        {
            Return(componentScratch, components);
            Return(childScratch, children);
        }
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Live)
        {
            GoDormant(component);
            if (component.IsDestroyed)
                return;
        }

        component.IsDestroyed = true;
        if (component.Created)
            Call(component, Callback.OnDestroy);
        component.SceneObject.RemoveComponent(component);
        // Not live, so on no list (one switched back on by its own OnDisable keeps its row).
        if (!component.Live)
            runtime.Slots.Release(component);
    }

    /// <summary>
    /// Destroys the subtree, children first (last child first), each object's components last first. A dying
    /// object takes no new components or children, and refuses to move (see <see cref="SceneObject"/>).
    /// </summary>
    public void DestroyTree(SceneObject root)
    {
        root.IsBeingDestroyed = true;
        var components = Rent(componentScratch);
        var children = Rent(childScratch);
        try
        {
            children.AddRange(root.Transform.Children);
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.Parent == root.Transform && !child.SceneObject.IsDestroyed)
                    DestroyTree(child.SceneObject);
            }

            components.AddRange(root.Components);
            for (var i = components.Count - 1; i >= 0; i--)
                Destroy(components[i]);
        }
        finally
        {
            Return(componentScratch, components);
            Return(childScratch, children);
            root.IsDestroyed = true;
        }
    }

    public void RunStarts()
    {
        var frame = runtime.Time.FrameCount;
        starting.BeginWalk();
        try
        {
            for (var i = 0; i < starting.Count; i++)
            {
                var c = starting[i];
                if (c is null || c.Started || !c.Live || c.LiveSinceFrame >= frame)
                    continue;
                c.Started = true;
                starting.Remove(c);
                Call(c, Callback.OnStart);
            }
        }
        finally
        {
            starting.EndWalk();
        }
    }

    /// <summary>Folds in the changes of the lists that only drawing walks, so a runtime that never draws keeps them small.</summary>
    public void FlushUndrawnLists()
    {
        watchingVisibility.Flush();
        runtime.Drawing.Flush();
    }

    public void RunUpdates() => Walk(updating, Callback.OnUpdate);

    public void RunLateUpdates() => Walk(lateUpdating, Callback.OnLateUpdate);

    public void RunPhysicsSteps() => Walk(stepping, Callback.OnPhysicsStep);

    public void RunVisibility()
    {
        watchingVisibility.BeginWalk();
        try
        {
            for (var i = 0; i < watchingVisibility.Count; i++)
            {
                var c = watchingVisibility[i];
                if (c is null || c.SeenByCamera || !c.Live)
                    continue;
                c.SeenByCamera = true;
                // Told once per time it goes live: it leaves the walk until then.
                watchingVisibility.Remove(c);
                Call(c, Callback.OnBecameVisible);
            }
        }
        finally
        {
            watchingVisibility.EndWalk();
        }
    }

    /// <summary>
    /// Calls one per-frame callback on every component of the list that is due. The loop itself has no
    /// exception handler (see <see cref="WalkFrom"/>); one around it logs a throw and goes on after the item.
    /// </summary>
    private void Walk(OrderedComponentList list, Callback callback)
    {
        var frame = runtime.Time.FrameCount;
        list.BeginWalk();
        try
        {
            var next = 0;
            Component? calling = null;
            while (next < list.Count)
            {
                try
                {
                    WalkFrom(list, frame, callback, ref next, ref calling);
                }
                catch (Exception e) when (runtime.HandleCallbackException(e, callback.ToString(), Runtime.Describe(calling!)))
                {
                    next++;
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    // Walks from `next` to the end, leaving in `next` and `calling` the item being called. No handler here, so
    // the JIT keeps the loop in registers: a handler in the loop's method puts every local in memory, and the
    // walk runs once per component per frame.
    private static void WalkFrom(OrderedComponentList list, int frame, Callback callback, ref int next, ref Component? calling)
    {
        var items = list.Items;
        for (var i = next; i < items.Length; i++)
        {
            var c = items[i];
            if (c is null || !c.Started || !c.Live || c.LiveSinceFrame >= frame)
                continue;
            next = i;
            calling = c;
            switch (callback)
            {
                case Callback.OnUpdate: c.OnUpdate(); break;
                case Callback.OnLateUpdate: c.OnLateUpdate(); break;
                case Callback.OnPhysicsStep: c.OnPhysicsStep(); break;
            }
        }

        next = items.Length;
    }

    private void GoDormant(Component component)
    {
        component.Live = false;
        component.DisabledInFrame = runtime.Time.FrameCount;
        RemoveFromLists(component);
        runtime.Routines.StopAll(component);
        Call(component, Callback.OnDisable);
    }

    private void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.OnCreate: c.OnCreate(); break;
                case Callback.OnEnable: c.OnEnable(); break;
                case Callback.OnStart: c.OnStart(); break;
                case Callback.OnUpdate: c.OnUpdate(); break;
                case Callback.OnLateUpdate: c.OnLateUpdate(); break;
                case Callback.OnPhysicsStep: c.OnPhysicsStep(); break;
                case Callback.OnBecameVisible: c.OnBecameVisible(); break;
                case Callback.OnDisable: c.OnDisable(); break;
                case Callback.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) when (runtime.HandleCallbackException(e, callback.ToString(), Runtime.Describe(c)))
        {
        }
    }

    private enum Callback
    {
        OnCreate,
        OnEnable,
        OnStart,
        OnUpdate,
        OnLateUpdate,
        OnPhysicsStep,
        OnBecameVisible,
        OnDisable,
        OnDestroy,
    }

    private static List<T> Rent<T>(Stack<List<T>> pool) => pool.TryPop(out var list) ? list : new List<T>();

    private static void Return<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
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
