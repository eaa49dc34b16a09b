using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Brindlecove.UI;

/// <summary>Waits for unscaled game time: it runs on at a time scale of 0, so a paused screen's stagger still ends.</summary>
public sealed class WaitUnscaledSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    public override void Begin(GameTime time, ref RoutineWaitState state) => state.Deadline = time.UnscaledTimeAsDouble + Seconds;

    public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => time.UnscaledTimeAsDouble < state.Deadline;
}
