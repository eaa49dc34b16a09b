/*
 * Turns a pickup's content values into an engine template that the installer hands to the coin and
 * item pools. The build step adds the body, collider and trail first, then wires them into the
 * LevelLootItem and its view, which use these references without looking them up.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// A pickup's template (content/loot/pickups): a dynamic disc on the loot layer with its trail, and with a
/// face when it shows an item or a currency stack (<see cref="hasFace"/>).
/// </summary>
public sealed class LevelLootItemTemplate : ContentAsset
{
    public bool hasFace;
    [Positive]
    [Finite]
    public float radius = 0.4f;
    [NonNegative]
    [Finite]
    public float gravityScale = 3f;
    [NonNegative]
    [Finite]
    public float linearDrag = 0.5f;
    [NonNegative]
    public float bounciness = 0.3f;
    [NonNegative]
    public float friction = 0.6f;

    [ColorText]
    public string color = "#ffd166";

    [ColorText]
    public string rimColor = "#b8862b";

    [ColorText]
    public string trailColor = "#fff3b0";

    private Template? template;

    /// <summary>
    /// Made at the first read and then kept, so later reads give the same Template.
    /// </summary>
    public Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.LevelLoot;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = gravityScale;
        body.LinearDrag = linearDrag;
        body.FixedRotation = true;
        body.Material = new PhysicsMaterial(friction, bounciness);
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = radius;
        var trail = root.AddComponent<TrailRenderer>();
        trail.Width = radius;
        trail.Color = Color.FromHex(trailColor);

        // The configured gravity goes to the item as well as the body, because Launch overwrites
        // the body's scale with this value times a factor: 3 with a factor of 0.65 gives 1.95.
        var item = root.AddComponent<LevelLootItem>();
        (item._myBody2D, item._myHitShape2D, item._trail, item.templateGravityScale) = (body, collider, trail, gravityScale);
        var view = root.AddComponent<LevelLootItemView>();
        (view.item, view.radius, view.color, view.rimColor) = (item, radius, Color.FromHex(color), Color.FromHex(rimColor));
        // Without a face the view draws a coin, and the manager's Init calls are skipped because
        // Equipable is null.
        if (hasFace)
            view.face = root.AddComponent<LevelLootItemEquipable>();
    });
}
