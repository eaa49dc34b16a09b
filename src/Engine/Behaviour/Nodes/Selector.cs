namespace Engine.Behaviour;

/// <summary>Tries its children in order: succeeds at the first success, fails when none succeeds. Optional children are skipped.</summary>
public sealed class Selector : Composite
{
    protected override Status Run()
    {
        for (int i = 0; i < children.Count; i++)
        {
            var s = children[i].Execute();
            if (s is Status.Running or Status.Success)
                return s;
        }

        return Status.Failure;
    }
}
