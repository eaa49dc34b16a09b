using _Wickerby.Scripts.Utils;
using Engine.Content;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A room backdrop (content/backgrounds): a sky from top to bottom colour and two rows of rounded hills,
/// far and near. Its instances are pooled and hung under the room being played.
/// </summary>
public sealed class BackgroundTemplate : ContentAsset, ITemplateSource
{
    [ColorText]
    public string skyTop = "#1b2233";
    [ColorText]
    public string skyBottom = "#2c3550";
    [ColorText]
    public string far = "#232b40";
    [ColorText]
    public string near = "#1a2030";

    /// <summary>Seeds the hills' shapes so each backdrop keeps its own skyline.</summary>
    public int seed;

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        root.AddComponent<PoolableSceneObject>();
        root.AddComponent(new BackgroundView(this));
    });
}
