namespace Engine.Content;

/// <summary>Marks a number (or a list of numbers) that must be 0 or above: a price, a weight, a delay that may be none.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonNegativeAttribute : Attribute
{
}
