/*
 * Declares a starting float; an int parameter bound to it fails validation.
 */
namespace Engine.Behaviour;

public sealed class FloatVariable : GraphVariable
{
    public float value;

    public override Type ValueType => typeof(float);

    public override void AddTo(Blackboard blackboard) => blackboard.Add(name, value);
}
