/*
 * Turns a length in seconds into a per-routine deadline on the unscaled clock, which the scheduler
 * then tests each frame.
 */
using Engine.Runtime;

namespace Engine.Runtime.Routines;

/// <summary>Waits for real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    public override void Begin(GameTime time, ref RoutineWaitState state) => state.Deadline = time.RealtimeSinceStartup + Seconds;

    /// <summary>
    /// Reaching the deadline exactly ends the wait: 2 seconds begun at 10 end at the first test at
    /// 12 or later.
    /// </summary>
    public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => time.RealtimeSinceStartup < state.Deadline;
}
