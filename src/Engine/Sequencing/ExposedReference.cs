namespace Engine.Sequencing;

/// <summary>
/// A reference from a clip asset to a scene object, held by name in the playing director's reference
/// table (the asset is shared, the scene objects are not). Unset names resolve to <see cref="DefaultValue"/>.
/// </summary>
public sealed class ExposedReference<T>
    where T : class
{
    public ExposedReference(string exposedName) => ExposedName = exposedName;

    public string ExposedName { get; }

    public T? DefaultValue { get; set; }

    public T? Resolve(PlayableDirector director) =>
        director.GetReferenceValue(ExposedName, out var valid) is T value && valid ? value : DefaultValue;
}
