using Engine.Runtime;

namespace Engine.Runtime.Routines;

/// <summary>Waits until the condition holds; it is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => !condition();
}
