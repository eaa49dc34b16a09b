namespace Engine.Behaviour;

/// <summary>True when <c>a</c> compares to <c>b</c> as <c>comparison</c> says.</summary>
public sealed class CheckFloat : ConditionTask
{
    public BlackboardParameter<float> a = new();
    public Comparison comparison = Comparison.Equal;
    public BlackboardParameter<float> b = new();

    protected override bool OnCheck() => comparison.Holds(a.Value, b.Value);
}
