namespace Engine.Behaviour;

/// <summary>
/// An action whose agent is the component of type <typeparamref name="TAgent"/> on the tree's owner object,
/// or, when <see cref="overrideAgent"/> is bound, the one that variable names (a part on a child of the owner).
/// </summary>
public abstract class ActionTask<TAgent> : ActionTask
    where TAgent : class
{
    private TAgent? agent;

    /// <summary>Another agent than the owner's own, by variable; unbound, the owner's.</summary>
    public BlackboardParameter<TAgent> overrideAgent = new();

    public override string? AgentVariable => overrideAgent.VariableName;

    /// <summary>The agent; a missing one is an error naming the task and the object.</summary>
    protected TAgent Agent => agent ??= (AgentVariable is not null ? overrideAgent.Value : null) ?? Tree.GetAgent<TAgent>(this);

    /// <summary>The agent, or null when the owner has none (for tasks that answer no instead).</summary>
    protected TAgent? AgentOrNull => agent ??= AgentVariable is not null ? overrideAgent.Value : Tree.Agent?.GetComponent<TAgent>();

    public override Type? AgentType => typeof(TAgent);
}
