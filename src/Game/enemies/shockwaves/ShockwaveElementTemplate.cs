using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>
/// A kind of shockwave element (content/shockwave-elements): its id, its column's width and colour. The
/// object sits on the monster bullets' layer with a trigger out of the solver; its "Scale" child is the
/// scale target whose height the phases drive.
/// </summary>
public sealed class ShockwaveElementTemplate : ContentAsset, IContentValidator
{
    [Required]
    public TileShockwaveId tileShockwaveId = null!;

    public float width = 1.8f;

    [ColorText]
    public string color = "#ffcf6b";

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.EnemyBullets;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.SleepingAllowed = false;
        body.Simulated = false;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new System.Numerics.Vector2(width, 1f);
        trigger.IsTrigger = true;
        var scale = root.Runtime.CreateObject("Scale", root.Transform);
        var element = root.AddComponent<ShockwaveElement>();
        (element._shockwaveId, element._scaleTarget, element.trigger, element.width, element.color) = (tileShockwaveId, scale.Transform, trigger, width, Color.FromHex(color));
    });

    public void Validate(ContentValidation validation)
    {
        if (!(float.IsFinite(width) && width > 0f))
            validation.Error(nameof(width), "must be above 0");
    }
}
