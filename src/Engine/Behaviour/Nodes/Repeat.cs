namespace Engine.Behaviour;

/// <summary>
/// Runs its child again and again. A new round starts in the next frame, so a loop of instant steps runs
/// once per frame and never hangs a frame.
/// </summary>
public sealed class Repeat : Decorator
{
    public RepeatMode mode = RepeatMode.Times;
    public BlackboardParameter<int> times = new(1);

    private int rounds;

    protected override Status Run()
    {
        if (child is null)
            return Status.Optional;
        var s = child.Execute();
        if (s == Status.Running)
            return s;
        rounds++;
        bool done = mode switch
        {
            RepeatMode.Times => rounds >= times.Value,
            RepeatMode.UntilSuccess => s == Status.Success,
            RepeatMode.UntilFailure => s == Status.Failure,
            _ => false,
        };
        if (done)
            return s == Status.Optional ? Status.Success : s;
        child.Reset();
        return Status.Running;
    }

    protected override void OnReset(bool interrupted)
    {
        rounds = 0;
        base.OnReset(interrupted);
    }
}
