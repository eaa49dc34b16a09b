/*
 * Puts a starting bool on a tree's blackboard, false unless set.
 */
namespace Engine.Behaviour;

public sealed class BoolVariable : GraphVariable
{
    public bool value;

    public override Type ValueType => typeof(bool);

    public override void AddTo(Blackboard blackboard) => blackboard.Add(name, value);
}
