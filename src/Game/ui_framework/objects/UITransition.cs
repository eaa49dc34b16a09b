using System.Collections;
using Brindlecove.UI.Events;
using Engine.Runtime.Routines;

namespace Brindlecove.UI;

/// <summary>
/// Carries out one object's transitions in three stages, each waited for: the object's own pre hook, the item
/// routine of the settings, the post hook. On an object that is not active (and enabled) it completes at
/// once: each stage is stepped once and <see cref="onCompleted"/> raised with no frame passing. A stopped
/// transition raises nothing.
/// </summary>
public sealed class UITransition
{
    private readonly List<Routine> routines = new();
    private UIObject? routineOwner;

    // Stopping a stage resumes the routine waiting on it at once, so the transition routine checks that it
    // still is the current run before it goes on.
    private int run;

    public event Action<bool>? onCompleted;

    /// <summary>A transition routine is running.</summary>
    public bool IsRunning => routines.Count > 0;

    public void Run(UIObject obj, bool visible, UITransitionSettings? settings, bool immediate)
    {
        Stop();
        if (obj.IsActiveAndEnabled)
        {
            routineOwner = obj;
            AddRoutine(obj, DoRun(obj, visible, settings, immediate));
        }
        else
        {
            DoRunImmediately(obj, visible, settings);
        }
    }

    public void Stop()
    {
        if (routines.Count == 0)
            return;
        run++;
        if (routineOwner is { IsDestroyed: false } owner)
        {
            for (var i = 0; i < routines.Count; i++)
                owner.StopRoutine(routines[i]);
        }

        routineOwner = null;
        routines.Clear();
    }

    public IEnumerator DoRun(UIObject obj, bool visible, UITransitionSettings? settings, bool immediate)
    {
        var current = run;
        var items = settings?.Run(obj, visible, immediate);
        var post = PostHook(obj, visible, immediate);
        var pre = PreHook(obj, visible, immediate);
        if (pre is not null)
            yield return AddRoutine(obj, pre);
        if (current != run)
            yield break;
        if (items is not null)
            yield return AddRoutine(obj, items);
        if (current != run)
            yield break;
        if (post is not null)
            yield return AddRoutine(obj, post);
        if (current != run)
            yield break;
        routines.Clear();
        routineOwner = null;
        onCompleted?.Invoke(visible);
    }

    public void DoRunImmediately(UIObject obj, bool visible, UITransitionSettings? settings)
    {
        var items = settings?.Run(obj, visible, true);
        var post = PostHook(obj, visible, true);
        var pre = PreHook(obj, visible, true);
        pre?.MoveNext();
        items?.MoveNext();
        post?.MoveNext();
        onCompleted?.Invoke(visible);
    }

    /// <summary>Starts the routine on the object and records its handle.</summary>
    public Routine? AddRoutine(UIObject obj, IEnumerator routine)
    {
        var handle = obj.StartRoutine(routine);
        if (handle.IsRunning)
            routines.Add(handle);
        return handle;
    }

    private static IEnumerator? PreHook(UIObject obj, bool visible, bool immediate) => visible
        ? (obj as ITransitionPreVisible)?.OnPreVisible(immediate)
        : (obj as ITransitionPreInvisible)?.OnPreInvisible(immediate);

    private static IEnumerator? PostHook(UIObject obj, bool visible, bool immediate) => visible
        ? (obj as ITransitionPostVisible)?.OnPostVisible(immediate)
        : (obj as ITransitionPostInvisible)?.OnPostInvisible(immediate);
}
