namespace Engine.Behaviour;

/// <summary>
/// A node of a behaviour graph. The graph asset holds the authored nodes; every tree runs its own copy
/// (<see cref="BehaviourGraph.Instantiate"/>), so a node may keep per-run state in fields.
/// A node keeps its finished status (success, failure, optional) until it is reset, so a parent that
/// executes it again in the same pass gets that status back at once; the tree resets every node when
/// the root finishes, and loops reset their child between rounds. Resetting a running node interrupts it.
/// </summary>
public abstract class BehaviourNode
{
    private Status status;

    public Status Status => status;

    /// <summary>The tree running this copy (set when the tree is built).</summary>
    protected BehaviourTree Tree { get; private set; } = null!;

    protected Blackboard Blackboard => Tree.Blackboard;

    /// <summary>Scaled seconds of the frame being ticked.</summary>
    protected float DeltaTime => Tree.DeltaTime;

    /// <summary>Runs the node (if it has not finished in this pass) and returns its status.</summary>
    public Status Execute()
    {
        if (status is Status.Success or Status.Failure or Status.Optional)
            return status;
        status = Status.Running;
        status = Run();
        return status;
    }

    /// <summary>Back to resting; a running node (and every running node below it) is interrupted first.</summary>
    public void Reset()
    {
        if (status == Status.Resting)
            return;
        bool wasRunning = status == Status.Running;
        status = Status.Resting;
        OnReset(wasRunning);
    }

    internal void Attach(BehaviourTree tree) => Tree = tree;

    /// <summary>Called once the tree is built and its blackboard bound, before the first execution.</summary>
    protected virtual void OnBuilt()
    {
    }

    /// <summary>Problems of the authored node (field paths relative to the node), checked when the graph loads.</summary>
    protected virtual void Check(Action<string, string> error)
    {
    }

    /// <summary>For nodes that finish outside an execution (an action ending in a physics step).</summary>
    protected void SetStatus(Status value) => status = value;

    protected abstract Status Run();

    /// <summary>Resets the children and clears per-run state; <paramref name="interrupted"/> when it was running.</summary>
    protected virtual void OnReset(bool interrupted)
    {
    }

    /// <summary>Called when the tree pauses while this node runs.</summary>
    internal void RelayPause() => OnPause();

    internal void RelayBuilt() => OnBuilt();

    internal void RelayCheck(Action<string, string> error) => Check(error);

    protected virtual void OnPause()
    {
    }

    /// <summary>The component type this node works on, looked up on the tree's owner; null when it needs none.</summary>
    public virtual Type? AgentType => null;

    /// <summary>The variable that names this node's agent instead of the owner (null: the owner's own component).</summary>
    public virtual string? AgentVariable => null;

    /// <summary>The node's children, for the tree's walks (build, check, pause).</summary>
    public virtual int ChildCount => 0;

    public virtual BehaviourNode GetChild(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    internal virtual void SetChild(int index, BehaviourNode child) => throw new ArgumentOutOfRangeException(nameof(index));

    internal virtual string ChildField(int index) => $"children[{index}]";

    /// <summary>A copy shares the authored node's child list until it takes its own.</summary>
    internal virtual void OwnChildList()
    {
    }

    internal BehaviourNode CloneShallow() => (BehaviourNode)MemberwiseClone();
}
