namespace Engine.Content;

/// <summary>
/// Marks a string field that holds a colour as "#RRGGBB" or "#RRGGBBAA"; anything else is refused at load,
/// so later reads with <see cref="Rendering.Color.FromHex"/> cannot fail.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColorTextAttribute : Attribute
{
}
