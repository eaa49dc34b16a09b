namespace Engine.Behaviour;

/// <summary>
/// A node with an ordered list of children. A reactive composite (sequence, selector) asks the conditions
/// of its earlier children again on every execution while a later child runs, and interrupts that child
/// when one of them changes its answer.
/// </summary>
public abstract class Composite : BehaviourNode
{
    public List<BehaviourNode> children = new();

    /// <summary>The child that answered running last; -1 when none runs.</summary>
    private int runningIndex = -1;

    public override int ChildCount => children.Count;

    public override BehaviourNode GetChild(int index) => children[index];

    internal override void SetChild(int index, BehaviourNode child) => children[index] = child;

    internal override string ChildField(int index) => $"children[{index}]";

    internal override void OwnChildList() => children = new List<BehaviourNode>(children);

    /// <summary>The child running since an earlier execution, or -1.</summary>
    protected int RunningIndex => runningIndex;

    /// <summary>Notes which child runs now (-1: none), for the next execution's re-checks.</summary>
    protected Status Remember(int index, Status status)
    {
        runningIndex = status == Status.Running ? index : -1;
        return status;
    }

    /// <summary>Stops the child that was running (its stop hook sees interrupted = true).</summary>
    protected void InterruptRunning()
    {
        if (runningIndex >= 0)
            children[runningIndex].Reset();
        runningIndex = -1;
    }

    /// <summary>A node that only answers (a condition, or an inversion of one): asking it again changes nothing.</summary>
    protected static bool IsCheck(BehaviourNode node) => node switch
    {
        ConditionTask => true,
        Invert { child: { } c } => IsCheck(c),
        _ => false,
    };

    /// <summary>Asks a check again from rest and returns its fresh answer.</summary>
    protected static Status Recheck(BehaviourNode check)
    {
        check.Reset();
        return check.Execute();
    }

    protected override void OnReset(bool interrupted)
    {
        runningIndex = -1;
        for (int i = 0; i < children.Count; i++)
            children[i].Reset();
    }
}
