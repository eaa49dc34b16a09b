namespace Engine.Behaviour;

/// <summary>A named variable of a blackboard, of one type fixed when it is made.</summary>
public abstract class BlackboardVariable
{
    protected BlackboardVariable(string name) => Name = name;

    public string Name { get; }

    public abstract Type ValueType { get; }

    /// <summary>The value as an object (boxes value types; the typed form does not).</summary>
    public abstract object? BoxedValue { get; set; }

    public override string ToString() => $"{Name}: {ValueType.Name} = {BoxedValue}";
}
