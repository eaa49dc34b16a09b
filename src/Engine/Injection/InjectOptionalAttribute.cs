namespace Engine.Injection;

/// <summary>
/// The parameter gets its default value (null, or the declared default) when nothing is bound to it.
/// A parameter with a declared default value is optional without this attribute.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class InjectOptionalAttribute : InjectAttribute
{
}
