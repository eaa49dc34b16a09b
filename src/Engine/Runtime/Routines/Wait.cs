using Engine.Runtime;

namespace Engine.Runtime.Routines;

/// <summary>
/// Something a routine can yield to wait on. The kinds of wait:
/// - <c>null</c>: the next frame.
/// - <see cref="EndOfFrame"/>: the end of this frame, after every late update.
/// - <see cref="WaitSeconds"/>: scaled seconds (stops at time scale 0), measured on the double clock, so a
///   wait of 1 s at 60 frames a second ends on frame 60 or 61 however long the game has run;
///   <see cref="WaitRealSeconds"/>: real seconds.
/// - <see cref="WaitUntil"/> / <see cref="WaitWhile"/>: a condition re-tested once per frame.
/// - another <see cref="Routine"/> or an <see cref="System.Collections.IEnumerator"/> (run as a child):
///   the parent resumes in the same frame the child ends or is stopped; when the child fails (throws), the
///   parent ends too, and so on up the chain (the failure is logged once).
/// - any other subclass of this type (loads, tweens): <see cref="KeepWaiting"/> re-tested once per frame.
/// Per-frame waits are first tested in the frame after the routine began waiting.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Called when a routine starts waiting on this; per-routine data goes in <paramref name="state"/>.</summary>
    public virtual void Begin(GameTime time, ref RoutineWaitState state)
    {
    }

    /// <summary>True while the routine should keep waiting.</summary>
    public abstract bool KeepWaiting(GameTime time, ref RoutineWaitState state);

    private sealed class EndOfFrameWait : Wait
    {
        public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => false;
    }
}
