namespace Engine.Behaviour;

/// <summary>Writes <c>value</c> into the float blackboard variable <c>variable</c>.</summary>
public sealed class SetFloat : SetValue<float>
{
}
