namespace Engine.Behaviour;

/// <summary>A check that succeeds or fails at once.</summary>
public abstract class ConditionTask : BehaviourNode
{
    protected sealed override Status Run() => OnCheck() ? Status.Success : Status.Failure;

    protected abstract bool OnCheck();
}
