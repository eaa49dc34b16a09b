using System.Collections;
using Engine.Diagnostics;

namespace Engine.Runtime.Routines;

/// <summary>
/// Steps every routine of a runtime. See <see cref="Wait"/> for the kinds of wait. Starting a routine runs
/// it at once up to its first wait. A routine ends when its iterator ends, when it is stopped, or when its
/// owner is disabled or destroyed; a parent waiting on it then resumes in the same frame. An exception in a
/// routine is logged and ends that routine only.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> perFrame = new();
    private List<Routine> endOfFrame = new();
    private List<Routine> endOfFrameSpare = new();
    private readonly Dictionary<Component, int> ownedCounts = new(ReferenceEqualityComparer.Instance);
    private bool walking;
    private bool needsCompaction;

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Routines waiting on a per-frame wait right now.</summary>
    public int WaitingCount => perFrame.Count;

    public Routine Start(IEnumerator body, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner, this);
        if (owner is not null && !owner.IsActiveAndEnabled)
        {
            runtime.Log.Warning($"Routine not started: \"{owner.Name}\" ({owner.GetType().Name}) is inactive.");
            routine.MarkEnded();
            return routine;
        }

        if (owner is not null)
            ownedCounts[owner] = ownedCounts.GetValueOrDefault(owner) + 1;
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsRunning)
            return;
        if (routine.OwnedChild is { } child)
            Stop(child);
        End(routine);
    }

    public void StopAll(Component owner)
    {
        if (!ownedCounts.ContainsKey(owner))
            return;
        var wasWalking = walking;
        walking = true;
        StopWhere(perFrame, owner);
        StopWhere(endOfFrame, owner);

        // Routines parked on a child are found through the children's waiters.
        while (ownedCounts.ContainsKey(owner))
        {
            var found = FindParked(owner);
            if (found is null)
            {
                ownedCounts.Remove(owner);
                break;
            }

            Stop(found);
        }

        walking = wasWalking;
        if (!walking)
            Compact();
    }

    /// <summary>Resumes the routines on per-frame waits; called once per frame by the loop.</summary>
    internal void ResumeFrame()
    {
        var frame = runtime.Time.FrameCount;
        walking = true;
        var count = perFrame.Count;
        for (var i = 0; i < count; i++)
        {
            var r = perFrame[i];
            if (!r.IsRunning || r.WaitingSinceFrame >= frame)
                continue;
            if (r.Kind == Routine.WaitKind.Custom && KeepWaiting(r))
                continue;
            if (r.Kind is Routine.WaitKind.NextFrame or Routine.WaitKind.Custom)
                Advance(r);
        }

        walking = false;
        Compact();
    }

    /// <summary>Resumes the routines that waited for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var due = endOfFrame;
        endOfFrame = endOfFrameSpare;
        for (var i = 0; i < due.Count; i++)
        {
            var r = due[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame)
                Advance(r);
        }

        due.Clear();
        endOfFrameSpare = due;
    }

    private bool KeepWaiting(Routine r)
    {
        try
        {
            return r.CurrentWait!.KeepWaiting(runtime.Time, ref r.WaitState);
        }
        catch (Exception e)
        {
            Fail(r, e);
            return true;
        }
    }

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            bool more;
            try
            {
                more = r.Body.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }

            if (!r.IsRunning)
                return;
            if (!more)
            {
                End(r);
                return;
            }

            if (Park(r, r.Body.Current))
                return;
        }
    }

    /// <summary>Sets the routine waiting on what it yielded; false when it may go on at once.</summary>
    private bool Park(Routine r, object? yielded)
    {
        r.WaitingSinceFrame = runtime.Time.FrameCount;
        r.CurrentWait = null;
        r.OwnedChild = null;
        switch (yielded)
        {
            case null:
                SetPerFrame(r, Routine.WaitKind.NextFrame);
                return true;
            case Wait w when ReferenceEquals(w, Wait.EndOfFrame):
                r.Kind = Routine.WaitKind.EndOfFrame;
                endOfFrame.Add(r);
                return true;
            case Wait w:
                r.CurrentWait = w;
                r.WaitState = default;
                w.Begin(runtime.Time, ref r.WaitState);
                SetPerFrame(r, Routine.WaitKind.Custom);
                return true;
            case Routine child:
                return WaitOn(r, child);
            case IEnumerator nested:
                var started = Start(nested, r.Owner);
                if (!WaitOn(r, started))
                    return false;
                r.OwnedChild = started;
                return true;
            default:
                // Anything else counts as "next frame", so a stray value never stalls a routine.
                SetPerFrame(r, Routine.WaitKind.NextFrame);
                return true;
        }
    }

    private bool WaitOn(Routine parent, Routine child)
    {
        if (!child.IsRunning)
            return false;
        parent.Kind = Routine.WaitKind.Child;
        (child.Waiters ??= new List<Routine>(1)).Add(parent);
        return true;
    }

    private void SetPerFrame(Routine r, Routine.WaitKind kind)
    {
        r.Kind = kind;
        if (r.Listed)
            return;
        r.Listed = true;
        perFrame.Add(r);
    }

    private void End(Routine r)
    {
        if (!r.IsRunning)
            return;
        r.MarkEnded();
        r.Kind = Routine.WaitKind.None;
        needsCompaction |= r.Listed;
        if (r.Owner is { } owner && ownedCounts.TryGetValue(owner, out var n))
        {
            if (n <= 1)
                ownedCounts.Remove(owner);
            else
                ownedCounts[owner] = n - 1;
        }

        if (r.Body is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                runtime.Log.Error($"Exception while stopping a routine: {e}");
            }
        }

        if (!walking)
            Compact();

        if (r.Waiters is { } waiters)
        {
            r.Waiters = null;
            foreach (var parent in waiters)
            {
                if (parent.IsRunning && parent.Kind == Routine.WaitKind.Child)
                    Advance(parent);
            }
        }
    }

    private void Fail(Routine r, Exception e)
    {
        runtime.Log.Error($"Exception in routine {r.Body.GetType().Name} on {r.Owner?.ToString() ?? "no owner"}: {e}");
        End(r);
        if (runtime.RethrowExceptions)
            throw new InvalidOperationException("A routine failed.", e);
    }

    private void Compact()
    {
        if (!needsCompaction && !HasParkedElsewhere())
            return;
        needsCompaction = false;
        for (var i = perFrame.Count - 1; i >= 0; i--)
        {
            var r = perFrame[i];
            if (!r.IsRunning || r.Kind is not (Routine.WaitKind.NextFrame or Routine.WaitKind.Custom))
            {
                r.Listed = false;
                perFrame.RemoveAt(i);
            }
        }
    }

    // A listed routine that moved to an end-of-frame or child wait must leave the per-frame list.
    private bool HasParkedElsewhere()
    {
        for (var i = 0; i < perFrame.Count; i++)
        {
            if (perFrame[i].Kind is not (Routine.WaitKind.NextFrame or Routine.WaitKind.Custom))
                return true;
        }

        return false;
    }

    private void StopWhere(List<Routine> list, Component owner)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.IsRunning && r.Owner == owner)
                Stop(r);
        }
    }

    private Routine? FindParked(Component owner)
    {
        // Parked parents hang off running children, which are in one of the lists or parked themselves.
        foreach (var list in new[] { perFrame, endOfFrame })
        {
            foreach (var r in list)
            {
                var found = FindWaiter(r, owner);
                if (found is not null)
                    return found;
            }
        }

        return null;
    }

    private static Routine? FindWaiter(Routine child, Component owner)
    {
        if (child.Waiters is null)
            return null;
        foreach (var w in child.Waiters)
        {
            if (w.IsRunning && w.Owner == owner)
                return w;
            var deeper = FindWaiter(w, owner);
            if (deeper is not null)
                return deeper;
        }

        return null;
    }
}
