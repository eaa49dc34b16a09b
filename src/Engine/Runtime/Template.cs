namespace Engine.Runtime;

/// <summary>
/// A reusable object description: a name and a builder that fills a fresh root object with children and
/// components. <see cref="Runtime.Instantiate"/> names each copy after the template with "(Clone)" appended.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Whether a new copy starts active.</summary>
    public bool StartsActive { get; init; } = true;

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
