namespace Engine.Behaviour;

/// <summary>Succeeds once <c>time</c> scaled seconds have passed, counting the frame it started in.</summary>
public sealed class Wait : BehaviourNode
{
    public BlackboardParameter<float> time = new(1f);

    private float elapsed;

    protected override Status Run()
    {
        elapsed += DeltaTime;
        return elapsed >= time.Value ? Status.Success : Status.Running;
    }

    protected override void OnReset(bool interrupted) => elapsed = 0f;
}
