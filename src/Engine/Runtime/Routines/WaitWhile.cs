using Engine.Runtime;

namespace Engine.Runtime.Routines;

/// <summary>Waits while the condition holds; it is tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => condition();
}
