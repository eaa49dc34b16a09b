using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using System.Numerics;
using Engine.Content;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>A world's exit door (content/props): its size in cells. Its instances are pooled; a room takes one when it starts.</summary>
public sealed class ExitDoorTemplate : ContentAsset, ITemplateSource
{
    [Positive]
    public float widthCells = 1.2f;
    [Positive]
    public float heightCells = 1.8f;

    private Template? template;

    /// <summary>The door: its trigger (closed), camera target, the object the reveal drives and the exit locator.</summary>
    public Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.LevelExitDoor;
        var door = root.AddComponent<ExitDoorRevealManager>();
        root.AddComponent<LevelExitTrigger>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The grid is 3 units a cell unless content says otherwise; the trigger spans the door's cell.
        trigger.Size = new Vector2(widthCells * 3f, heightCells * 3f);
        trigger.Offset = new Vector2(1.5f, heightCells * 1.5f);
        trigger.Enabled = false;
        door.exitLevelTrigger = trigger;
        door.exitLevelCameraTarget = Child(root, "Camera Target", new Vector3(1.5f, heightCells * 1.5f, 0f)).Transform;
        door.sourceObjectForTimeline = Child(root, "Timeline Source", Vector3.Zero);
        door.teleportExitLocator = Child(root, "Exit Locator", new Vector3(1.5f, 0f, 0f)).Transform;
        root.AddComponent(new ExitDoorView(this));
    });

    private static SceneObject Child(SceneObject root, string name, Vector3 at)
    {
        var child = root.Runtime.CreateObject(name, root.Transform);
        child.Transform.LocalPosition = at;
        return child;
    }
}
