using Engine.Behaviour;

namespace _Wickerby.Scripts.Utils;

/// <summary>An authored reference to a named variable of a behaviour tree's blackboard, of type <typeparamref name="T"/>.</summary>
public class BlackboardVariableWrapper<T>
{
    public Blackboard? blackboard;
    public string variableName = "";

    public T Value => (blackboard ?? throw new InvalidOperationException($"No blackboard is set for \"{variableName}\".")).Get<T>(variableName);

    /// <summary>The names of the blackboard's variables of type <typeparamref name="T"/>, in its order; empty without a blackboard.</summary>
    public List<string> GetEntries() => blackboard?.GetNames<T>() ?? new List<string>();
}
