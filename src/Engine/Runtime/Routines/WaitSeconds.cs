using Engine.Runtime;

namespace Engine.Runtime.Routines;

/// <summary>Waits for scaled game time: it does not end while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    public override void Begin(GameTime time, ref RoutineWaitState state) => state.Deadline = time.TimeAsDouble + Seconds;

    public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => time.TimeAsDouble < state.Deadline;
}
