using Engine.Behaviour;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The thrown axe (content/axes): a weightless body whose trigger, on the level actors' layer, feels the
/// level; its behaviour graph (off until thrown), its flight and spin tuning, and its look.
/// </summary>
public sealed class AxeTemplate : ContentAsset
{
    public BehaviourGraph behaviourGraph = null!;

    /// <summary>Units per second.</summary>
    [Positive]
    [Finite]
    public float chaseSpeed = 20f;

    /// <summary>How fast the flight may turn: the most the velocity changes a second (units per second).</summary>
    [Positive]
    [Finite]
    public float turnSpeed = 20f;

    /// <summary>Degrees per second.</summary>
    [Finite]
    public float rotationSpeed = 360f;

    [Positive]
    public float radius = 0.6f;

    [ColorText]
    public string handleColor = "#8a5a2b";

    [ColorText]
    public string bladeColor = "#d8e2ea";

    [ColorText]
    public string glowColor = "#9ad1ff";

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.LevelActor;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.IsBullet = true;
        body.SleepingAllowed = false;
        var trigger = root.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var tree = root.AddComponent<BehaviourTreeOwner>();
        tree.Graph = behaviourGraph;
        tree.Enabled = false;
        var model = root.Runtime.CreateObject("Model", root.Transform);

        var axe = root.AddComponent<ThrownAxe>();
        (axe.rb2d, axe.col2D, axe.bto, axe.rotateTarget) = (body, trigger, tree, model.Transform);
        (axe.chaseSpeed, axe.turnSpeed, axe.rotationSpeed) = (chaseSpeed, turnSpeed, rotationSpeed);
        var view = root.AddComponent<AxeView>();
        // Drawn at twice its trigger's size: the small trigger keeps it off the floor near grounded targets.
        (view.model, view.radius) = (model.Transform, radius * 2f);
        (view.handleColor, view.bladeColor, view.glowColor) = (Color.FromHex(handleColor), Color.FromHex(bladeColor), Color.FromHex(glowColor));
    });
}
