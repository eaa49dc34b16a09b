namespace Engine.Content;

/// <summary>
/// Marks a field whose value must be unique across every loaded asset that has the field (the scope is
/// the type that declares it, so subclasses share it). Duplicates stop the load, naming both files.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UniqueAttribute : Attribute
{
    /// <summary>Values equal to this are ignored (for example -1 for "unassigned").</summary>
    public object? Ignore { get; init; }
}
