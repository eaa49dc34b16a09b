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
    private VariableAdapter<T>? adapter;
    private Engine.Runtime.SceneObject? owner;

    public BlackboardParameter()
    {
    }

    public BlackboardParameter(T literal) => value = literal;

    public static BlackboardParameter<T> Bound(string variableName) => new() { name = variableName };

    public string? VariableName => string.IsNullOrEmpty(name) ? null : name;

    public Type ValueType => typeof(T);

    public bool IsBound => variable is not null || adapter is not null;

    public T Value
    {
        get
        {
            if (variable is not null)
                return variable.Value;
            if (adapter is not null)
                return adapter.Read();
            if (value is null && owner is not null)
                value = OwnerComponent(owner);
            return value!;
        }

        set
        {
            if (variable is not null)
                variable.Value = value;
            else if (adapter is not null)
                adapter.Write(value);
            else
                this.value = value;
        }
    }

    public IBlackboardParameter BindTo(Blackboard blackboard, Engine.Runtime.SceneObject? owner = null)
    {
        var copy = new BlackboardParameter<T> { name = name, value = value };
        if (VariableName is null && value is null)
            copy.owner = owner;
        if (VariableName is { } n)
        {
            copy.variable = blackboard.GetVariable<T>(n);
            if (copy.variable is null)
            {
                if (blackboard.GetVariable(n) is { } other)
                {
                    copy.adapter = BlackboardConversions.Adapt<T>(other)
                        ?? throw new InvalidCastException($"Blackboard variable \"{n}\" holds {other.ValueType.Name}, not {typeof(T).Name}.");
                    return copy;
                }

                copy.variable = blackboard.Add(n, value is null && IsList ? (T)Activator.CreateInstance(typeof(T))! : value!);
            }
        }
        else if (value is null && IsList)
        {
            copy.value = (T)Activator.CreateInstance(typeof(T))!;
        }

        return copy;
    }

    private static T? OwnerComponent(Engine.Runtime.SceneObject owner)
    {
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
                return match;
        }

        return default;
    }

    private static bool IsList => typeof(IList).IsAssignableFrom(typeof(T)) && !typeof(T).IsInterface && !typeof(T).IsAbstract;

    public static implicit operator BlackboardParameter<T>(T literal) => new(literal);

    public override string ToString() => VariableName is { } n ? $"${n}" : $"{value}";
}
