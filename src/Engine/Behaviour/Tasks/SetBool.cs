namespace Engine.Behaviour;

/// <summary>Writes <c>value</c> into the bool blackboard variable <c>variable</c>.</summary>
public sealed class SetBool : SetValue<bool>
{
}
