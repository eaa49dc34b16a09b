namespace Engine.Behaviour;

/// <summary>An action whose agent is the component of type <typeparamref name="TAgent"/> on the tree's owner object.</summary>
public abstract class ActionTask<TAgent> : ActionTask
    where TAgent : class
{
    private TAgent? agent;

    protected TAgent Agent => agent ??= Tree.GetAgent<TAgent>(this);
}
