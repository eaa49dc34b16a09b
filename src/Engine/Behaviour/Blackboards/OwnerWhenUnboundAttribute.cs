namespace Engine.Behaviour;

/// <summary>
/// On a component-typed parameter field of a node: when the graph neither binds it nor gives a literal, it
/// reads the first component of its type on the object that owns the tree (a task's "self" parameter).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OwnerWhenUnboundAttribute : Attribute
{
}
