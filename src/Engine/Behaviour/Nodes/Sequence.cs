namespace Engine.Behaviour;

/// <summary>Runs its children in order: fails at the first failure, succeeds when all are done. Optional children are skipped.</summary>
public sealed class Sequence : Composite
{
    protected override Status Run()
    {
        for (int i = 0; i < children.Count; i++)
        {
            var s = children[i].Execute();
            if (s is Status.Running or Status.Failure)
                return s;
        }

        return Status.Success;
    }
}
