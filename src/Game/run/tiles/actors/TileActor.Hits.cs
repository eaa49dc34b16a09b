using System.Numerics;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Level;

// Every hit a tile actor takes: ignored once it is down, instant kills empty it, others take their damage.
public sealed partial class TileActor
{
    public const float WobbleSeconds = 0.2f;

    public override void OnBulletHit(BulletHitData hitData) => Hit(hitData.damage, hitData.contactInfo.direction);

    public override void OnMeleeHit(MeleeHitData hitData) => Hit(hitData.damage, hitData.contactInfo.direction);

    public override void OnSplashDamageHit(DamageManager.SplashHitData hitData) => Hit(hitData.damage, hitData.contactInfo.direction);

    public void HandleKnockbackAndDeath(Vector3 knockbackDirection)
    {
        if (IsAlive())
        {
            HandleSoftKnockback(knockbackDirection);
            fullHpTile?.SetActive(false);
            damagedTile?.SetActive(true);
            onBulletHitParticleEffect?.Play();
            return;
        }

        if (_isDespawned)
            return;

        // A payload the spawner cannot give is logged there; the block still leaves play.
        if (hasOnKilledPayload)
            _payloadSpawner?.SpawnAt(onKilledPayload, targetPosition);
        Dispose();
    }

    /// <summary>The visual jumps by the direction and eases back to rest, overshooting at both ends.</summary>
    public void HandleSoftKnockback(Vector3 dir)
    {
        if (Visual is not { } visual)
            return;
        TweenTargets.Kill(visual.SceneObject);
        visual.LocalMove(Vector3.Zero, WobbleSeconds).From(dir).SetEase(Ease.InOutBack);
    }

    private void Hit(Damage damage, Vector3 direction)
    {
        if (hp <= 0f)
            return;
        if (damage.isInstantKill)
            hp = 0f;
        else
            TakeDamage(damage.finalDamage);
        HandleKnockbackAndDeath(direction);
    }
}
