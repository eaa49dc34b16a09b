namespace Engine.Behaviour;

/// <summary>A condition whose agent is the component of type <typeparamref name="TAgent"/> on the tree's owner object.</summary>
public abstract class ConditionTask<TAgent> : ConditionTask
    where TAgent : class
{
    private TAgent? agent;

    /// <summary>The agent; a missing one is an error naming the task and the object.</summary>
    protected TAgent Agent => agent ??= Tree.GetAgent<TAgent>(this);

    /// <summary>The agent, or null when the owner has none (for tasks that answer no instead).</summary>
    protected TAgent? AgentOrNull => agent ??= Tree.Agent?.GetComponent<TAgent>();

    public override Type? AgentType => typeof(TAgent);
}
