namespace Engine.Behaviour;

/// <summary>Which ends of the child start a <see cref="Cooldown"/>. Graph files may give the number, so the numbers are fixed.</summary>
public enum CooldownPolicy
{
    SuccessOrFailure = 0,
    SuccessOnly = 1,
    FailureOnly = 2,
}
