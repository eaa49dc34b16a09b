namespace Engine.Content;

/// <summary>
/// Marks a string field that names an asset to be looked up by name later (a launch's world, hero or weapon):
/// it must name exactly one loaded asset of <see cref="Type"/> (or a subclass), so the later look-up cannot
/// miss. Null or empty names nothing and is an error too.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesAssetAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
