/*
 * Declares a starting int, skipped when the tree's blackboard already has that name.
 */
namespace Engine.Behaviour;

public sealed class IntVariable : GraphVariable
{
    public int value;

    public override Type ValueType => typeof(int);

    public override void AddTo(Blackboard blackboard) => blackboard.Add(name, value);
}
