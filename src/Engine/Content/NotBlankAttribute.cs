namespace Engine.Content;

/// <summary>Marks a string field that must hold visible text: empty or only white space is an error.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotBlankAttribute : Attribute
{
}
