namespace Engine.Behaviour;

public enum CooldownPolicy
{
    SuccessOnly = 0,
    FailureOnly = 1,
    SuccessOrFailure = 2,
}
