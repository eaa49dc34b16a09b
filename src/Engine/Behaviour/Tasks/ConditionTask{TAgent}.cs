namespace Engine.Behaviour;

/// <summary>A condition whose agent is the component of type <typeparamref name="TAgent"/> on the tree's owner object.</summary>
public abstract class ConditionTask<TAgent> : ConditionTask
    where TAgent : class
{
    private TAgent? agent;

    protected TAgent Agent => agent ??= Tree.GetAgent<TAgent>(this);
}
