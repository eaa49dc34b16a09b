/*
 * Turns the authored values of one bullet kind into a scene object and checks those values. The
 * template is made on first request and kept; its setup adds the body, trigger, sprite child,
 * audio and bullet, hands each its settings, then lets AddFlight add the flight component the kind
 * needs, if any. Setup copies the fields into the components, so a field changed afterwards does
 * not reach them. Validate reads the fields alone and needs no template.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>
/// A kind of monster bullet (content/monster-bullets): its id, its bounces, range, payload and flight, and
/// its look. The template is a body out of the simulation with a trigger on the monster bullets' layer and
/// a child that carries the drawn dot.
/// </summary>
public sealed class MonsterBulletTemplate : ContentAsset, IContentValidator
{
    [Required]
    public BulletId bulletId = null!;

    public int maxWallBounceCount;
    public bool hasMaxDistance;
    public float maxDistance = 10f;
    public float restitution = 1f;
    public bool hasPayload;
    public PayloadId? payloadId;
    /// <summary>
    /// One number sizes both the trigger and the look: 0.3 gives a trigger of 0.3, a core of 0.21
    /// (times 0.7) and a glow of 0.51 (times 1.7).
    /// </summary>
    public float radius = 0.3f;
    public MonsterBulletFlight flight = MonsterBulletFlight.Straight;
    public float rocketForwardSpeed = 20f;
    public float rocketTurnSpeed = 10f;
    public float maxOffset = 0.33f;
    public float controlTime = 2f;
    public float turnFactor = 0.05f;
    public string hitSound = "monster_bullet_hit";
    public bool hasIdleAudio;
    public string idleStart = "";
    public string idleStop = "";

    [ColorText]
    public string color = "#ff6b5a";

    [ColorText]
    public string glowColor = "#ff6b5a55";

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        root.Layer = LayerConstants.EnemyBullets;
        var body = root.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        // The bullet moves itself and finds its own hits: its body only keeps its velocity.
        body.Simulated = false;
        var trigger = root.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        // The child keeps the look apart from the root: the wave flight swings this transform's
        // local Y while the root, with its body and trigger, keeps to the straight path.
        var sprite = root.Runtime.CreateObject("Sprite", root.Transform);
        var audio = root.AddComponent<MonsterBulletAudio>();
        (audio.hit, audio.hasIdleAudio, audio.idleStart, audio.idleStop) = (hitSound, hasIdleAudio, idleStart, idleStop);
        var bullet = root.AddComponent<MonsterBullet>();
        bullet._bulletId = bulletId;
        bullet._rb2d = body;
        bullet.monsterBulletAudio = audio;
        (bullet.maxWallBounceCount, bullet.hasMaxDistance, bullet.maxDistance, bullet.restitution) = (maxWallBounceCount, hasMaxDistance, maxDistance, restitution);
        (bullet._hasPayload, bullet._payloadId) = (hasPayload, payloadId);
        (bullet.bulletColor, bullet.glowColor) = (Color.FromHex(color), Color.FromHex(glowColor));
        (bullet.coreRadius, bullet.glowRadius) = (radius * 0.7f, radius * 1.7f);
        AddFlight(root, body, bullet, sprite.Transform);
    });

    private void AddFlight(SceneObject root, PhysicsBody body, MonsterBullet bullet, Transform sprite)
    {
        // Straight has no case: it adds nothing, so no flight component alters the velocity the
        // bullet was launched with.
        switch (flight)
        {
            case MonsterBulletFlight.Homing:
                var homing = root.AddComponent<MonsterBulletHomeAfterPlayer>();
                (homing.rb2d, homing.bulletOwner) = (body, bullet);
                break;
            case MonsterBulletFlight.Rocket:
                var rocket = root.AddComponent<MonsterRocketHomeAfterPlayer>();
                (rocket.rb2d, rocket.bulletOwner, rocket.rocketForwardSpeed, rocket.rocketTurnSpeed) = (body, bullet, rocketForwardSpeed, rocketTurnSpeed);
                break;
            // The wave gets no bullet owner: it only reads the velocity to face along it, and
            // swings the sprite by up to maxOffset to either side.
            case MonsterBulletFlight.Wave:
                var wave = root.AddComponent<MonsterBulletWave>();
                (wave.rb2d, wave.child, wave.maxOffset) = (body, sprite, maxOffset);
                break;
            case MonsterBulletFlight.Curving:
                var curving = root.AddComponent<ConstantLocalVelocity>();
                (curving.rb2d, curving.bulletOwner, curving.controlTime, curving.turnFactor) = (body, bullet, controlTime, turnFactor);
                break;
        }
    }

    public void Validate(ContentValidation validation)
    {
        if (maxWallBounceCount < 0)
            validation.Error(nameof(maxWallBounceCount), "must be 0 or above");
        if (hasMaxDistance && !(maxDistance > 0f))
            validation.Error(nameof(maxDistance), "must be above 0 when the bullet has a maximum distance");
        // The negated comparison also reports NaN, which fails every comparison; testing only for
        // values below 0 or above 1 would let it through.
        if (!(restitution >= 0f) || restitution > 1f)
            validation.Error(nameof(restitution), "must be between 0 and 1");
        if (hasPayload && payloadId is null)
            validation.Error(nameof(payloadId), "a bullet with a payload must name it");
        if (!(radius > 0f))
            validation.Error(nameof(radius), "must be above 0");
        // A number outside the enum would match no case in AddFlight and fly straight without a
        // word.
        if (!Enum.IsDefined(flight))
            validation.Error(nameof(flight), "is not a flight the game knows");
        // With a forward speed of 0 the rocket would stop at its first steering step, since its
        // heading and its target are both multiplied by that speed. A turn speed of 0 is allowed:
        // the velocity may then change by 0 per step, so the rocket holds its course.
        if (flight == MonsterBulletFlight.Rocket && !(rocketForwardSpeed > 0f && rocketTurnSpeed >= 0f))
            validation.Error(nameof(rocketForwardSpeed), "a rocket needs a forward speed above 0 and a turn speed of 0 or above");
        if (flight == MonsterBulletFlight.Curving && !(controlTime > 0f))
            validation.Error(nameof(controlTime), "must be above 0");
    }
}
