/*
 * Executes the children in list order and tests each result against the policy as it arrives, so
 * when two children end in one pass the earlier one decides. A deciding result resets the whole
 * list through Composite.OnReset; without one, any running child keeps the node running.
 */
namespace Engine.Behaviour;

/// <summary>
/// Runs every child on each execution until the policy decides; then the children still running are
/// interrupted. Optional children count as neither.
/// </summary>
public sealed class Parallel : Composite
{
    public ParallelPolicy policy = ParallelPolicy.FirstFailure;

    protected override Status Run()
    {
        bool anyRunning = false, anySuccess = false, anyFailure = false;
        for (int i = 0; i < children.Count; i++)
        {
            var s = children[i].Execute();
            if (s == Status.Running)
            {
                anyRunning = true;
                continue;
            }

            anySuccess |= s == Status.Success;
            anyFailure |= s == Status.Failure;
            // Running stands for undecided here; a child that is itself running has already left
            // through continue.
            var decided = (policy, s) switch
            {
                (ParallelPolicy.FirstFailure, Status.Failure) => Status.Failure,
                (ParallelPolicy.FirstSuccess, Status.Success) => Status.Success,
                (ParallelPolicy.FirstSuccessOrFailure, Status.Success or Status.Failure) => s,
                _ => Status.Running,
            };
            if (decided != Status.Running)
            {
                OnReset(true);
                return decided;
            }
        }

        if (anyRunning)
            return Status.Running;
        // With nothing running and nothing decided, FirstSuccess fails, even for an empty or
        // all-optional list, while FirstFailure succeeds.
        return policy == ParallelPolicy.FirstSuccess || (policy == ParallelPolicy.FirstSuccessOrFailure && !anySuccess && anyFailure)
            ? Status.Failure
            : Status.Success;
    }
}
