namespace Engine.Behaviour;

/// <summary>True when <c>a</c> compares to <c>b</c> as <c>comparison</c> says.</summary>
public sealed class CheckInt : ConditionTask
{
    public BlackboardParameter<int> a = new();
    public Comparison comparison = Comparison.Equal;
    public BlackboardParameter<int> b = new();

    protected override bool OnCheck() => comparison.Holds(a.Value, b.Value);
}
