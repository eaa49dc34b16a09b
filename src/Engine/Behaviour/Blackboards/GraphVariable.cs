namespace Engine.Behaviour;

/// <summary>
/// A variable a graph declares with its starting value. Variables of other types (object references,
/// lists) need no declaration: a parameter bound to a new name adds one when the tree is built.
/// </summary>
public abstract class GraphVariable
{
    [Engine.Content.NotBlank]
    public string name = "";

    public abstract Type ValueType { get; }

    public abstract void AddTo(Blackboard blackboard);
}
