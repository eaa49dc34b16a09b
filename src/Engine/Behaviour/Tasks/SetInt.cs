namespace Engine.Behaviour;

/// <summary>Writes <c>value</c> into the int blackboard variable <c>variable</c>.</summary>
public sealed class SetInt : SetValue<int>
{
}
