using System.Collections;

namespace Engine.Runtime.Routines;

/// <summary>
/// Steps every routine of a runtime. See <see cref="Wait"/> for the kinds of wait. Starting a routine runs
/// it at once up to its first wait. A routine ends when its iterator ends, when it is stopped, or when its
/// owner is disabled or destroyed; a parent waiting on it then resumes in the same frame, except when the
/// child failed. An exception in a routine is logged once and ends that routine and every routine waiting
/// on it (a failed step never lets the steps after it run).
///
/// Stopping a routine ends it before its owned child is stopped, so a stopped parent never runs again.
/// Disabling or destroying an owner ends all of its routines first, then resumes the routines of other
/// owners that waited on them. Each component keeps the list of its running routines, and ended routines
/// leave the per-frame list in one pass per frame, so stopping costs what is stopped, not what runs.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> perFrame = new();
    private List<Routine> endOfFrame = new();
    private List<Routine> endOfFrameSpare = new();
    private readonly Stack<List<Routine>> scratch = new();
    private bool needsCompaction;
    private bool walking;

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Routines waiting on a per-frame wait right now.</summary>
    public int WaitingCount
    {
        get
        {
            Compact();
            return perFrame.Count;
        }
    }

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
        {
            var owned = owner.OwnedRoutines ??= new List<Routine>(2);
            routine.OwnerSlot = owned.Count;
            owned.Add(routine);
        }

        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsRunning)
            return;
        var child = routine.OwnedChild;
        End(routine);
        if (child is not null)
            Stop(child);
    }

    public void StopAll(Component owner)
    {
        var owned = owner.OwnedRoutines;
        if (owned is null || owned.Count == 0)
            return;
        var stopping = scratch.TryPop(out var list) ? list : new List<Routine>();
        try
        {
            stopping.AddRange(owned);
            // All of the owner's routines end first, so none of them resumes because another one ended.
            foreach (var r in stopping)
                MarkEnded(r);
            foreach (var r in stopping)
                Finish(r, failed: false);
        }
        finally
        {
            stopping.Clear();
            scratch.Push(stopping);
        }
    }

    /// <summary>Resumes the routines on per-frame waits; called once per frame by the loop.</summary>
    internal void ResumeFrame()
    {
        Compact();
        var frame = runtime.Time.FrameCount;
        var count = perFrame.Count;
        walking = true;
        try
        {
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
        }
        finally
        {
            walking = false;
        }
    }

    /// <summary>Resumes the routines that waited for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var due = endOfFrame;
        endOfFrame = endOfFrameSpare;
        try
        {
            for (var i = 0; i < due.Count; i++)
            {
                var r = due[i];
                if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame)
                    Advance(r);
            }
        }
        finally
        {
            due.Clear();
            endOfFrameSpare = due;
        }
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
                SetElsewhere(r, Routine.WaitKind.EndOfFrame);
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
        SetElsewhere(parent, Routine.WaitKind.Child);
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

    // A listed routine that moves to an end-of-frame or child wait leaves the per-frame list at the next pass.
    private void SetElsewhere(Routine r, Routine.WaitKind kind)
    {
        r.Kind = kind;
        needsCompaction |= r.Listed;
    }

    private void End(Routine r)
    {
        if (!r.IsRunning)
            return;
        MarkEnded(r);
        Finish(r, failed: false);
    }

    private void MarkEnded(Routine r)
    {
        if (!r.IsRunning)
            return;
        r.MarkEnded();
        r.Kind = Routine.WaitKind.None;
        needsCompaction |= r.Listed;
        if (r.Owner?.OwnedRoutines is { } owned && r.OwnerSlot >= 0)
        {
            // Swap-remove: the owner's list is unordered.
            var last = owned[^1];
            owned[r.OwnerSlot] = last;
            last.OwnerSlot = r.OwnerSlot;
            owned.RemoveAt(owned.Count - 1);
            r.OwnerSlot = -1;
        }
    }

    /// <summary>After a routine ended: disposes its iterator and resumes (or, when it failed, ends) its waiters.</summary>
    private void Finish(Routine r, bool failed)
    {
        if (r.Body is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e) when (runtime.HandleCallbackException(e, "the end of a routine", Describe(r)))
            {
            }
        }

        if (r.Waiters is not { } waiters)
            return;
        r.Waiters = null;
        foreach (var parent in waiters)
        {
            if (!parent.IsRunning || parent.Kind != Routine.WaitKind.Child)
                continue;
            if (failed)
            {
                MarkEnded(parent);
                Finish(parent, failed: true);
            }
            else
            {
                Advance(parent);
            }
        }
    }

    private void Fail(Routine r, Exception e)
    {
        var swallow = runtime.HandleCallbackException(e, "a routine", Describe(r));
        if (r.IsRunning)
        {
            MarkEnded(r);
            Finish(r, failed: true);
        }

        if (!swallow)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
    }

    private static string Describe(Routine r) =>
        $"{r.Body.GetType().Name} on {(r.Owner is { } owner ? Runtime.Describe(owner) : "no owner")}";

    private void Compact()
    {
        if (!needsCompaction || walking)
            return;
        needsCompaction = false;
        var kept = 0;
        for (var i = 0; i < perFrame.Count; i++)
        {
            var r = perFrame[i];
            if (r.IsRunning && r.Kind is Routine.WaitKind.NextFrame or Routine.WaitKind.Custom)
                perFrame[kept++] = r;
            else
                r.Listed = false;
        }

        perFrame.RemoveRange(kept, perFrame.Count - kept);
    }
}
