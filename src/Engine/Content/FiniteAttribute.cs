namespace Engine.Content;

/// <summary>Marks a floating-point number (or a list of them) that must be finite: neither infinite nor NaN.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FiniteAttribute : Attribute
{
}
