using System.Collections;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Boot;

/// <summary>Runs routines that wait across frames on an object that outlives scenes.</summary>
public interface IRoutineRunner
{
    /// <summary>Starts the routine; null when the runner is gone.</summary>
    Routine? Run(IEnumerator routine);

    void Stop(Routine? routine);
}
