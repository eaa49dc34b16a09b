namespace Engine.Behaviour;

/// <summary>
/// Named variables of fixed types (numbers, flags, vectors, integer vectors, object references, lists of
/// them), in the order they were added. A name is unique and keeps its type: setting a value of another type
/// is an error, and so is reading a name that is not there or reading it as another type.
/// </summary>
public sealed class Blackboard
{
    private readonly List<BlackboardVariable> variables = new();
    private readonly Dictionary<string, BlackboardVariable> byName = new(StringComparer.Ordinal);

    public IReadOnlyList<BlackboardVariable> Variables => variables;

    public BlackboardVariable<T> Add<T>(string name, T value = default!)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (byName.ContainsKey(name))
            throw new InvalidOperationException($"The blackboard already has a variable \"{name}\".");
        var variable = new BlackboardVariable<T>(name, value);
        variables.Add(variable);
        byName.Add(name, variable);
        return variable;
    }

    public bool HasVariable(string name) => byName.ContainsKey(name);

    public bool HasVariable<T>(string name) => byName.TryGetValue(name, out var v) && v is BlackboardVariable<T>;

    public BlackboardVariable? GetVariable(string name) => byName.GetValueOrDefault(name);

    /// <summary>The variable of that name and exact type, or null.</summary>
    public BlackboardVariable<T>? GetVariable<T>(string name) => byName.GetValueOrDefault(name) as BlackboardVariable<T>;

    public T Get<T>(string name) => Typed<T>(name).Value;

    public bool TryGet<T>(string name, out T value)
    {
        if (GetVariable<T>(name) is { } v)
        {
            value = v.Value;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Sets the variable, adding it when the name is new.</summary>
    public void Set<T>(string name, T value)
    {
        if (!byName.ContainsKey(name))
        {
            Add(name, value);
            return;
        }

        Typed<T>(name).Value = value;
    }

    /// <summary>Names of the variables of exactly type <typeparamref name="T"/>, in the blackboard's order.</summary>
    public List<string> GetNames<T>(List<string>? into = null)
    {
        into ??= new List<string>();
        foreach (var v in variables)
        {
            if (v is BlackboardVariable<T>)
                into.Add(v.Name);
        }

        return into;
    }

    private BlackboardVariable<T> Typed<T>(string name)
    {
        if (!byName.TryGetValue(name, out var v))
            throw new KeyNotFoundException($"The blackboard has no variable \"{name}\".");
        return v as BlackboardVariable<T>
            ?? throw new InvalidCastException($"Blackboard variable \"{name}\" holds {v.ValueType.Name}, not {typeof(T).Name}.");
    }
}
