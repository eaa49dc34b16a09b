namespace Engine.Behaviour;

/// <summary>
/// Tries its children in order: succeeds at the first success, fails when none succeeds. Optional children
/// are skipped. When <see cref="reactive"/>, an earlier child is asked again on every execution while a later
/// one runs, through its guard (the child itself when it is a condition, else the conditions a sequence
/// starts with, looked for through decorators that would run their child now, so a cooling branch waits);
/// when the guard now holds, the running child is interrupted first and the earlier child runs from the start.
/// </summary>
public sealed class Selector : Composite
{
    public bool reactive;

    protected override Status Run()
    {
        int running = RunningIndex;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (reactive && i < running && GuardHolds(child))
            {
                InterruptRunning();
                child.Reset();
                running = -1;
            }

            var s = child.Execute();
            if (s is Status.Running or Status.Success)
                return Remember(i, s);
        }

        return Remember(-1, Status.Failure);
    }

    // A child without conditions in front has nothing to ask again, so it does not pre-empt.
    private static bool GuardHolds(BehaviourNode child)
    {
        if (IsCheck(child))
            return Recheck(child) == Status.Success;
        if (child is Decorator decorator and not Invert)
            return decorator.WouldRunChild && GuardHolds(decorator.child!);
        if (child is not Sequence sequence)
            return false;
        int checks = 0;
        for (int i = 0; i < sequence.children.Count && IsCheck(sequence.children[i]); i++, checks++)
        {
            if (Recheck(sequence.children[i]) != Status.Success)
                return false;
        }

        return checks > 0;
    }
}
