namespace Engine.Runtime.Routines;

/// <summary>
/// Per-routine data of the wait it is on, so one wait object can be cached and yielded by several
/// routines without sharing a deadline.
/// </summary>
public struct RoutineWaitState
{
    public double Deadline;
    public int Counter;
}
