/*
 * Declares a starting 3-vector; writing it through a Vector2 parameter sets z to 0.
 */
namespace Engine.Behaviour;

public sealed class Vector3Variable : GraphVariable
{
    public System.Numerics.Vector3 value;

    public override Type ValueType => typeof(System.Numerics.Vector3);

    public override void AddTo(Blackboard blackboard) => blackboard.Add(name, value);
}
