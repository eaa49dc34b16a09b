/*
 * Builds a grenade object from authored values. The builder gives one body to both Grenade, which
 * sets its velocity at a throw, and GrenadeAnimator, which reads its speed to spin the model.
 * GrenadeView draws from that same model's rotation. The Template is created on first access and
 * reused afterwards.
 */
using System.Numerics;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The grenade's template: a dynamic ball whose solid collider (on the level actors' layer) bounces off the
/// level and platforms, and whose trigger (on the hero bullets' layer) meets monsters; a spinning model.
/// </summary>
public sealed class GrenadeTemplate : SpecialBulletTemplate
{
    /// <summary>
    /// Counts the contact that detonates: with 2, the first hit bounces and the second explodes.
    /// </summary>
    [Positive]
    public int maxBounceCount = 2;
    [Positive]
    [Finite]
    public float maxAliveTimeSeconds = 3f;
    [Positive]
    public float radius = 0.35f;
    public float gravityScale = 1f;
    [NonNegative]
    public float bounciness = 0.45f;
    [NonNegative]
    public float friction = 0.3f;
    /// <summary>
    /// Degrees turned per frame for each unit of speed: at 1, a launch at 30 turns the model 30
    /// degrees a frame.
    /// </summary>
    public float rotationSpeedModifier = 1f;

    [ColorText]
    public string bodyColor = "#5c7a3a";

    [ColorText]
    public string bandColor = "#c9d87a";

    [ColorText]
    public string fuseColor = "#ffd166";

    private Template? template;

    public override Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.PlayerBullets;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = gravityScale;
        body.IsBullet = true;
        body.SleepingAllowed = false;
        body.Material = new PhysicsMaterial(friction, bounciness);
        var trigger = root.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var solid = root.Runtime.CreateObject("Level Collision", root.Transform);
        solid.Layer = LayerConstants.LevelActor;
        // Slightly smaller than the trigger around it: a radius of 0.35 gives 0.315 here, so the
        // trigger reaches a monster first.
        solid.AddComponent<CircleCollider>().Radius = radius * 0.9f;

        var grenade = root.AddComponent<Grenade>();
        grenade.bulletId = bulletId;
        grenade.maxBounceCount = maxBounceCount;
        grenade.maxAliveTimeSeconds = maxAliveTimeSeconds;
        grenade.rigidbody2D = body;

        var container = root.Runtime.CreateObject("Model Container", root.Transform);
        // Nested so two rotations stay apart: the container takes the running spin, the model
        // inside it the random turn set at each throw.
        var model = root.Runtime.CreateObject("Model", container.Transform);
        var animator = root.AddComponent<GrenadeAnimator>();
        (animator.grenade, animator.rigidbody2D, animator.modelContainer, animator.modelTransform, animator.rotationSpeedModifier) =
            (grenade, body, container.Transform, model.Transform, rotationSpeedModifier);
        var view = root.AddComponent<GrenadeView>();
        (view.model, view.radius) = (model.Transform, radius);
        (view.bodyColor, view.bandColor, view.fuseColor) = (Color.FromHex(bodyColor), Color.FromHex(bandColor), Color.FromHex(fuseColor));
    });
}
