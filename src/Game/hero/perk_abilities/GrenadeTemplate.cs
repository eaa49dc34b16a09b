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
public sealed class GrenadeTemplate : SpecialBulletTemplate, IContentValidator
{
    public int maxBounceCount = 2;
    public float maxAliveTimeSeconds = 3f;
    public float radius = 0.35f;
    public float gravityScale = 1f;
    public float bounciness = 0.45f;
    public float friction = 0.3f;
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
        solid.AddComponent<CircleCollider>().Radius = radius * 0.9f;

        var grenade = root.AddComponent<Grenade>();
        grenade.bulletId = bulletId;
        grenade.maxBounceCount = maxBounceCount;
        grenade.maxAliveTimeSeconds = maxAliveTimeSeconds;
        grenade.rigidbody2D = body;

        var container = root.Runtime.CreateObject("Model Container", root.Transform);
        var model = root.Runtime.CreateObject("Model", container.Transform);
        var animator = root.AddComponent<GrenadeAnimator>();
        (animator.grenade, animator.rigidbody2D, animator.modelContainer, animator.modelTransform, animator.rotationSpeedModifier) =
            (grenade, body, container.Transform, model.Transform, rotationSpeedModifier);
        var view = root.AddComponent<GrenadeView>();
        (view.model, view.radius) = (model.Transform, radius);
        (view.bodyColor, view.bandColor, view.fuseColor) = (Color.FromHex(bodyColor), Color.FromHex(bandColor), Color.FromHex(fuseColor));
    });

    public void Validate(ContentValidation validation)
    {
        if (maxBounceCount < 1)
            validation.Error(nameof(maxBounceCount), "must be at least 1");
        if (!(maxAliveTimeSeconds > 0f) || float.IsInfinity(maxAliveTimeSeconds))
            validation.Error(nameof(maxAliveTimeSeconds), "must be above 0 and finite: a grenade that never times out may never go off");
        if (!(radius > 0f))
            validation.Error(nameof(radius), "must be above 0");
        if (!(bounciness >= 0f) || !(friction >= 0f))
            validation.Error(nameof(bounciness), "bounciness and friction must be 0 or above");
    }
}
