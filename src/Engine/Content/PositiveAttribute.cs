namespace Engine.Content;

/// <summary>
/// Marks a number (or a list of numbers) that must be above 0: a size, a duration, a count that later code
/// divides by or hands to a constructor that refuses anything else. Also checked when the key is left out.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PositiveAttribute : Attribute
{
}
