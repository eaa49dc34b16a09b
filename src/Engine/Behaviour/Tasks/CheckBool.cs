namespace Engine.Behaviour;

/// <summary>True when <c>variable</c> holds <c>value</c> (true unless authored).</summary>
public sealed class CheckBool : ConditionTask
{
    public BlackboardParameter<bool> variable = new();
    public BlackboardParameter<bool> value = new(true);

    protected override bool OnCheck() => variable.Value == value.Value;
}
