/*
 * Describes one payload in content and turns it into a scene object. Validate checks the fields,
 * and Template hands Build to the engine as the recipe for the object. Build sets up the layer and
 * the body every kind shares, then adds the one payload component its kind calls for, copying the
 * content values into it. Build does not check those values again, so it relies on data that
 * passes Validate.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// A kind of payload (content/monster-payloads): its id, what it does and how it looks. Particle and splash
/// payloads live as long as their particles (a finite time); a splash also has its reach and base damage;
/// a launcher lists its shots (an offset step turns shot i by i × step); a summon lists the monsters it
/// releases. The object sits on the monster bullets' layer with a body out of the simulation.
/// </summary>
public sealed class MonsterPayloadTemplate : ContentAsset, IContentValidator
{
    [Required]
    public PayloadId payloadId = null!;

    public PayloadKind kind;

    /// <summary>Seconds the particles play (particles and splash); the burst drawn grows over them.</summary>
    public float particleTime = 0.5f;

    /// <summary>The splash's reach and the drawn burst's, in world units.</summary>
    public float radius = 3f;

    /// <summary>
    /// Multiplied at each spawn by the current room's splash modifier: 20 with a modifier of 1.5
    /// hurts for 30.
    /// </summary>
    public float splashBaseDamage = SplashDamagePayload.DefaultSplashBaseDamage;

    /// <summary>
    /// Built for launchers only, yet Validate checks the entries whatever the kind.
    /// </summary>
    public List<PayloadLauncherShotEntry> shots = new();

    /// <summary>When set, shot i's offset becomes i × this many degrees.</summary>
    public float? offsetStep;

    public List<PayloadSummonEntry> summons = new();

    [ColorText]
    public string color = "#ffb347";

    private Template? template;

    /// <summary>
    /// Made on first use and then kept, so later reads get the same Template.
    /// </summary>
    public Template Template => template ??= new Template(name, Build);

    public void Validate(ContentValidation validation)
    {
        // Build's switch has no default case: an undefined number would give an object with no
        // payload component.
        if (!Enum.IsDefined(kind))
            validation.Error(nameof(kind), "is not a payload kind the game knows");
        // The ranges are written as a negated "is good" test because NaN fails every comparison
        // and so counts as an error here.
        if (kind is PayloadKind.Particles or PayloadKind.Splash && !(float.IsFinite(particleTime) && particleTime > 0f))
            validation.Error(nameof(particleTime), "must be a finite time above 0: the payload goes back to its pool only when its particles stop");
        if (!(float.IsFinite(radius) && radius > 0f))
            validation.Error(nameof(radius), "must be above 0");
        if (kind == PayloadKind.Splash && !(float.IsFinite(splashBaseDamage) && splashBaseDamage >= 0f))
            validation.Error(nameof(splashBaseDamage), "must be 0 or above");
        if (kind == PayloadKind.Launcher && shots.Count == 0)
            validation.Error(nameof(shots), "a launcher needs at least one shot");
        // A summon with no shots counts as spent on its first update and would go back having
        // released nothing.
        if (kind == PayloadKind.Summon && summons.Count == 0)
            validation.Error(nameof(summons), "a summon payload needs at least one monster");
        if (offsetStep is { } step && !float.IsFinite(step))
            validation.Error(nameof(offsetStep), "must be finite");
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.bulletId is null)
                validation.Error($"shots[{i}].bulletId", "must name a bullet");
            if (shot.mode is not (Weapon.DirectionProvider.DirectionMode.World or Weapon.DirectionProvider.DirectionMode.FirePoint))
                validation.Error($"shots[{i}].mode", "is not a direction mode the launcher knows");
            if (!(shot.delay >= 0f && float.IsFinite(shot.delay)))
                validation.Error($"shots[{i}].delay", "must be a finite time of 0 or above");
        }

        for (var i = 0; i < summons.Count; i++)
        {
            if (summons[i].spawnType is null)
                validation.Error($"summons[{i}].spawnType", "must name a spawn type");
            // A summon payload holds the room open until all its shots are spent, so a delay that
            // never comes due would keep the room from ending.
            if (!(summons[i].delay >= 0f && float.IsFinite(summons[i].delay)))
                validation.Error($"summons[{i}].delay", "must be a finite time of 0 or above");
        }
    }

    private void Build(SceneObject root)
    {
        // The splash also reads this layer: the collision matrix's mask for it limits what its
        // query can find.
        root.Layer = LayerConstants.EnemyBullets;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.SleepingAllowed = false;
        // The splash needs no simulated body, as it looks for overlaps with its own query each
        // time.
        body.Simulated = false;
        var tint = Color.FromHex(color);
        switch (kind)
        {
            case PayloadKind.Particles:
                AddBurst(root, tint, looping: false);
                root.AddComponent<ParticleSystemPayload>()._payloadId = payloadId;
                break;
            case PayloadKind.Splash:
                // The query takes its radius from this collider, and the drawn burst uses the same
                // field, so the reach seen is the reach that hurts.
                var trigger = root.AddComponent<CircleCollider>();
                trigger.Radius = radius;
                trigger.IsTrigger = true;
                AddBurst(root, tint, looping: false);
                var splash = root.AddComponent<SplashDamagePayload>();
                (splash._payloadId, splash._collider2D, splash._splashBaseDamage) = (payloadId, trigger, splashBaseDamage);
                break;
            case PayloadKind.Launcher:
                BuildLauncher(root);
                break;
            case PayloadKind.Summon:
                // Looping, because this payload ends with its last shot and not with its
                // particles; the burst has to last through delays longer than particleTime.
                AddBurst(root, tint, looping: true);
                BuildSummon(root);
                break;
        }
    }

    private void AddBurst(SceneObject root, Color tint, bool looping)
    {
        var particles = root.AddComponent<ParticleEffect>();
        (particles.Duration, particles.Looping, particles.StartColor) = (particleTime, looping, tint);
        root.AddComponent<AreaOfEffectView>().radius = radius;
    }

    private void BuildLauncher(SceneObject root)
    {
        var launcher = root.AddComponent<BulletLauncherPayload>();
        launcher._payloadId = payloadId;
        launcher.shots = new BulletLauncherPayload.Shot[shots.Count];
        for (var i = 0; i < shots.Count; i++)
        {
            var entry = shots[i];
            // A new shot for each object built; origin and fire point are both the payload's own
            // transform, so bullets start where the payload was placed.
            launcher.shots[i] = new BulletLauncherPayload.Shot
            {
                bulletId = entry.bulletId,
                origin = root.Transform,
                delay = entry.delay,
                speed = entry.speed,
                baseDamage = entry.baseDamage,
                direction = new Weapon.DirectionProvider
                {
                    directionMode = entry.mode,
                    worldDirection = entry.worldDirection,
                    firePoint = root.Transform,
                    useOffset = entry.useOffset,
                    degreesOffset = entry.degreesOffset,
                },
            };
        }

        // Runs after the array is filled and replaces the entries' own degreesOffset: a step of 30
        // over four shots gives 0, 30, 60 and 90.
        if (offsetStep is { } step)
            launcher.SetOffsetsIncremental(step);
    }

    private void BuildSummon(SceneObject root)
    {
        var payload = root.AddComponent<SummonMonsterPayload>();
        payload._payloadId = payloadId;
        payload.summonShots = new Summon.PayloadSummonShot[summons.Count];
        for (var i = 0; i < summons.Count; i++)
        {
            var entry = summons[i];
            // Each monster gets its own child point, since the throw follows the point's right
            // axis and the angles differ; as a child it moves with the payload.
            var point = root.Runtime.CreateObject("Fire Point " + i, root.Transform);
            // Degrees to radians about z: the default 90 becomes about 1.571 and turns right (1,
            // 0) into up (0, 1), relative to the payload's own rotation.
            point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, entry.angle * (MathF.PI / 180f));
            payload.summonShots[i] = new Summon.PayloadSummonShot
            {
                spawnType = entry.spawnType,
                firePoint = point.Transform,
                delay = entry.delay,
                baseSpeed = entry.baseSpeed,
            };
        }
    }
}
