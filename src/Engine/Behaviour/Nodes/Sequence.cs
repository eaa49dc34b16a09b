namespace Engine.Behaviour;

/// <summary>
/// Runs its children in order: fails at the first failure, succeeds when all are done. Optional children
/// are skipped. When <see cref="reactive"/>, the conditions before a running child are asked again on every
/// execution; one that now fails interrupts the running child and the sequence fails.
/// </summary>
public sealed class Sequence : Composite
{
    public bool reactive;

    protected override Status Run()
    {
        int running = RunningIndex;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (reactive && i < running && IsCheck(child) && Recheck(child) == Status.Failure)
            {
                InterruptRunning();
                return Status.Failure;
            }

            var s = child.Execute();
            if (s is Status.Running or Status.Failure)
                return Remember(i, s);
        }

        return Remember(-1, Status.Success);
    }
}
