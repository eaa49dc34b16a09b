namespace Engine.Runtime;

/// <summary>
/// Orders a component type's callbacks against other types: lower runs first, default 0. Within one
/// order, components run in creation order. Inherited by subclasses.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
