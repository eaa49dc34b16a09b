namespace Engine.Behaviour;

/// <summary>A typed blackboard variable; reading and writing <see cref="Value"/> allocates nothing.</summary>
public sealed class BlackboardVariable<T> : BlackboardVariable
{
    public BlackboardVariable(string name, T value)
        : base(name) => Value = value;

    public T Value { get; set; }

    public override Type ValueType => typeof(T);

    public override object? BoxedValue
    {
        get => Value;
        set => Value = (T)value!;
    }
}
