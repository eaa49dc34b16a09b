/*
 * Declares a starting 2-vector; a Vector3 parameter bound to it reads z as 0.
 */
namespace Engine.Behaviour;

public sealed class Vector2Variable : GraphVariable
{
    public System.Numerics.Vector2 value;

    public override Type ValueType => typeof(System.Numerics.Vector2);

    public override void AddTo(Blackboard blackboard) => blackboard.Add(name, value);
}
