using System.Collections;

namespace Engine.Behaviour;

/// <summary>
/// A task parameter of type <typeparamref name="T"/>. In a graph file: <c>{"name": "reloadSpeed"}</c> binds
/// it to that blackboard variable, <c>{"value": 2.5}</c> makes it a literal. A bound name the graph does not
/// declare becomes a variable of the tree when it is built (a list type starts as an empty list, as does an
/// unbound list parameter without a value, so a task never reads a null list).
/// Reading and writing <see cref="Value"/> allocates nothing.
/// </summary>
public sealed class BlackboardParameter<T> : IBlackboardParameter
{
    public string? name;
    public T? value;

    private BlackboardVariable<T>? variable;

    public BlackboardParameter()
    {
    }

    public BlackboardParameter(T literal) => value = literal;

    public static BlackboardParameter<T> Bound(string variableName) => new() { name = variableName };

    public string? VariableName => string.IsNullOrEmpty(name) ? null : name;

    public Type ValueType => typeof(T);

    public bool IsBound => variable is not null;

    public T Value
    {
        get => variable is null ? value! : variable.Value;
        set
        {
            if (variable is null)
                this.value = value;
            else
                variable.Value = value;
        }
    }

    public IBlackboardParameter BindTo(Blackboard blackboard)
    {
        var copy = new BlackboardParameter<T> { name = name, value = value };
        if (VariableName is { } n)
        {
            copy.variable = blackboard.GetVariable<T>(n);
            if (copy.variable is null)
            {
                if (blackboard.HasVariable(n))
                    throw new InvalidCastException($"Blackboard variable \"{n}\" holds {blackboard.GetVariable(n)!.ValueType.Name}, not {typeof(T).Name}.");
                copy.variable = blackboard.Add(n, value is null && IsList ? (T)Activator.CreateInstance(typeof(T))! : value!);
            }
        }
        else if (value is null && IsList)
        {
            copy.value = (T)Activator.CreateInstance(typeof(T))!;
        }

        return copy;
    }

    private static bool IsList => typeof(IList).IsAssignableFrom(typeof(T)) && !typeof(T).IsInterface && !typeof(T).IsAbstract;

    public static implicit operator BlackboardParameter<T>(T literal) => new(literal);

    public override string ToString() => VariableName is { } n ? $"${n}" : $"{value}";
}
