using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>A world's exit door (content/props): its size in cells. Its instances are pooled; a room takes one when it starts.</summary>
public sealed class ExitDoorTemplate : ContentAsset, IContentValidator, ITemplateSource
{
    public float widthCells = 1.2f;
    public float heightCells = 1.8f;

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.LevelExitDoor;
        root.AddComponent<ExitDoorRevealManager>();
        root.AddComponent(new ExitDoorView(this));
    });

    public void Validate(ContentValidation validation)
    {
        if (!(widthCells > 0f))
            validation.Error(nameof(widthCells), "must be above 0");
        if (!(heightCells > 0f))
            validation.Error(nameof(heightCells), "must be above 0");
    }
}
