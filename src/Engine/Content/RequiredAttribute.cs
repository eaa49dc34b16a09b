namespace Engine.Content;

/// <summary>
/// Marks a field whose key must be in the file: its code default would change what the asset does, so
/// leaving it out is an error rather than a silent default. (A field of a non-nullable reference type
/// whose default is null needs no mark: it is always required.)
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
}
