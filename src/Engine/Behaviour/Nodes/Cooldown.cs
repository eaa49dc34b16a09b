namespace Engine.Behaviour;

/// <summary>
/// Limits how often its child may end: after an end that the policy names, the child is not run for
/// <c>coolDownTime</c> seconds, and the decorator reports optional (or failure when not
/// <c>inactiveWhenLimited</c>). The remaining time is a parameter, so trees can share it through a variable.
/// It counts down once per tick of the tree, also while the branch is not executed; stopping the tree
/// leaves it as it is.
/// </summary>
public sealed class Cooldown : Decorator
{
    public BlackboardParameter<float> coolDownTime = new(5f);
    public bool inactiveWhenLimited = true;
    public BlackboardParameter<float> currentTime = new(0f);
    public CooldownPolicy policy = CooldownPolicy.SuccessOnly;

    private bool counting;

    protected override Status Run()
    {
        if (child is null)
            return Status.Optional;
        if (currentTime.Value > 0f)
            return inactiveWhenLimited ? Status.Optional : Status.Failure;
        var s = child.Execute();
        bool starts = s switch
        {
            Status.Success => policy is CooldownPolicy.SuccessOnly or CooldownPolicy.SuccessOrFailure,
            Status.Failure => policy is CooldownPolicy.FailureOnly or CooldownPolicy.SuccessOrFailure,
            _ => false,
        };
        if (starts && coolDownTime.Value > 0f)
        {
            currentTime.Value = coolDownTime.Value;
            if (!counting)
            {
                counting = true;
                Tree.AddFrameTicker(this);
            }
        }

        return s;
    }

    internal override bool WouldRunChild => child is not null && !(currentTime.Value > 0f);

    /// <summary>Counts the remaining time down; false once it has run out.</summary>
    internal bool CountDown(float dt)
    {
        currentTime.Value -= dt;
        if (currentTime.Value > 0f)
            return true;
        counting = false;
        return false;
    }
}
