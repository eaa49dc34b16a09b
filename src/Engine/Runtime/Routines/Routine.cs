using System.Collections;

namespace Engine.Runtime.Routines;

/// <summary>A running routine: a C# iterator stepped by the <see cref="RoutineScheduler"/>.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, Component? owner, RoutineScheduler scheduler)
    {
        Body = body;
        Owner = owner;
        Scheduler = scheduler;
    }

    internal enum WaitKind
    {
        None,
        NextFrame,
        Custom,
        EndOfFrame,
        Child,
    }

    /// <summary>The component it belongs to; null when it belongs to nobody (it then runs until it ends).</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Body { get; }

    internal RoutineScheduler Scheduler { get; }

    internal WaitKind Kind { get; set; }

    internal Wait? CurrentWait { get; set; }

    internal RoutineWaitState WaitState;

    internal int WaitingSinceFrame { get; set; }

    /// <summary>In the scheduler's per-frame list.</summary>
    internal bool Listed { get; set; }

    /// <summary>A child started from a yielded iterator: it stops with this routine.</summary>
    internal Routine? OwnedChild { get; set; }

    /// <summary>The routines waiting on this one to end.</summary>
    internal List<Routine>? Waiters { get; set; }

    /// <summary>Its index in its owner's list of running routines (-1 when not on it).</summary>
    internal int OwnerSlot { get; set; } = -1;

    public void Stop() => Scheduler.Stop(this);

    internal void MarkEnded() => IsRunning = false;

    /// <summary>Lets a routine be yielded from an outer iterator (the outer one waits for it).</summary>
    public override string ToString() => $"Routine {Body.GetType().Name} ({(IsRunning ? "running" : "ended")})";
}
