using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// The app-wide routine runner. A root runner object is kept across scene loads; once the runner is
/// destroyed, <see cref="Run"/> starts nothing and <see cref="Stop"/> is ignored.
/// </summary>
public sealed class RoutineRunner : Component, IRoutineRunner
{
    private bool isDestroyed;

    public override void OnCreate()
    {
        if (Transform.Parent is null)
            SceneObject.KeepAcrossSceneLoads();
    }

    public override void OnDestroy() => isDestroyed = true;

    public Routine? Run(IEnumerator routine)
    {
        if (isDestroyed || IsDestroyed)
            return null;
        return StartRoutine(routine);
    }

    public void Stop(Routine? routine)
    {
        if (isDestroyed || routine is null)
            return;
        StopRoutine(routine);
    }
}
