using System.Numerics;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The special projectile thrown at a jump. It flies from its fire point at <see cref="LaunchSpeed"/>,
/// bounces off the level on its own collider, and detonates at its last allowed bounce, at the first
/// monster it touches, or once it has lived longer than its time. It deals no damage itself: its
/// explosion sets off the hero's grenade area effects (none without a grenade perk).
/// </summary>
public sealed class Grenade : SpecialBullet, ICollisionListener, ITriggerListener
{
    /// <summary>Units per second along the fire point's right axis.</summary>
    public const float LaunchSpeed = 30f;

    public int maxBounceCount = 2;
    public float maxAliveTimeSeconds = 3f;
    public PhysicsBody rigidbody2D = null!;

    private float _aliveTime;
    private float _bounceCount;
    private DeathAreaOfEffectManager? _deathAreaOfEffectManager;

    public float AliveTime => _aliveTime;

    public float BounceCount => _bounceCount;

    public void Construct(DeathAreaOfEffectManager deathAreaOfEffectManager) => _deathAreaOfEffectManager = deathAreaOfEffectManager;

    public override void Init(SpecialFirePoint firePoint)
    {
        var p = firePoint.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0f);
        rigidbody2D.Teleport(new Vector2(p.X, p.Y));
        rigidbody2D.Velocity = firePoint.Right * LaunchSpeed;
        _aliveTime = 0f;
        _bounceCount = 0f;
    }

    public override void OnUpdate()
    {
        if (HasBeenDisposed)
            return;
        _aliveTime += Time.DeltaTime;
        if (_aliveTime > maxAliveTimeSeconds)
            Detonate();
    }

    public void OnCollisionEnter(in CollisionInfo collision)
    {
        if (HasBeenDisposed)
            return;
        _bounceCount += 1f;
        if (_bounceCount >= maxBounceCount)
            Detonate();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!HasBeenDisposed && LayerHelper.IsMonster(other.SceneObject))
            Detonate();
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Explodes once: a detonated grenade is back in its pool, so a later call does nothing.</summary>
    public void Detonate()
    {
        if (HasBeenDisposed)
            return;
        _deathAreaOfEffectManager?.HandleGrenadeExplosion(Transform.Position);
        Dispose();
    }
}
