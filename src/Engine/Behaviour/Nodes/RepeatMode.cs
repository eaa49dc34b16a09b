namespace Engine.Behaviour;

public enum RepeatMode
{
    /// <summary>Runs the child <c>times</c> times and ends with its last status.</summary>
    Times = 0,
    UntilSuccess = 1,
    UntilFailure = 2,
    Forever = 3,
}
