/*
 * Turns the hits a monster takes into lost hit points, a wobble or queued flight, and death. A
 * damaging entry lowers hp, through TakeDamage or by zeroing it for an instant kill, then calls
 * HandleKnockbackAndDeath, which wobbles a survivor or runs the death steps and ends in Dispose.
 * Bullets and knocked-back monsters queue their knockback after that, so a hit that kills queues
 * nothing: Dispose has set _isDespawned and HandleKnockback returns.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Enemy;

// Every kind of hit a monster takes. Bullet and splash hits on a dead monster are dropped; the others are
// not guarded and a second death report finds the monster already despawned.
public sealed partial class MonsterActorFacade
{
    public override void OnBulletHit(BulletHitData hitData)
    {
        // Bullets also do nothing while the hero is knocked out; a run without a player view
        // counts as not knocked out.
        if (hp <= 0f || (_playerView?.PlayerMovementController.IsKnockedOut ?? false))
            return;
        // An instant kill bypasses TakeDamage, so it sets no "wasHit" and plays no hit flash or
        // hit sound.
        if (hitData.damage.isInstantKill)
            hp = 0f;
        else
            TakeDamage(hitData.damage.finalDamage);
        var direction = hitData.contactInfo.direction;
        HandleKnockbackAndDeath(direction, suppressSoftKnockback: false);
        HandleKnockback(hitData.damage.knockbackPower, direction, MonsterKnockbackType.MonsterCollidable);
    }

    /// <summary>Nothing sends monsters melee hits.</summary>
    public override void OnMeleeHit(MeleeHitData hitData) => throw new NotImplementedException("Monsters take no melee hits.");

    public void OnPlasmaLanceHit(DamageManager.PlasmaLanceHitData hitData)
    {
        TakeDamage(hitData.damage.finalDamage);
        HandleKnockbackAndDeath(hitData.contactInfo.direction, suppressSoftKnockback: false);
    }

    public override void OnSplashDamageHit(DamageManager.SplashHitData hitData)
    {
        if (hp <= 0f)
            return;
        if (hitData.damage.isInstantKill)
            hp = 0f;
        else
            TakeDamage(hitData.damage.finalDamage);
        HandleKnockbackAndDeath(hitData.contactInfo.direction, suppressSoftKnockback: false);
    }

    public override void OnReceivedShockDamage(float damage, Vector3 damageOrigin)
    {
        // CanReceiveShockDamage reads this stamp and refuses further shocks for 0.1 seconds; the
        // test is not repeated here.
        _lastShockTime = Time.Time;
        TakeDamage(damage);
        HandleKnockbackAndDeath(Normalised(targetPosition - damageOrigin), suppressSoftKnockback: false);
    }

    /// <summary>A tick flashes the monster but plays no hit sound and never wobbles it.</summary>
    public override void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting)
    {
        // TakeDamage itself calls the audio's OnHit, so the mute has to enclose it.
        monsterView?.MonsterAudio?.MuteOnHit();
        TakeDamage(tickDamage);
        monsterView?.MonsterAudio?.UnmuteOnHit();
        // With the wobble suppressed the direction goes unused, so any vector would do.
        HandleKnockbackAndDeath(Vector3.UnitY, suppressSoftKnockback: true);
    }

    public void OnKnockedBackMonsterHit(MonsterHitByKnockedBackMonsterHitData hitData)
    {
        if (_isDespawned)
            return;
        TakeDamage(hitData.damage.finalDamage);
        // Without a body the velocity is zero, d stays zero and the wobble does not shift the
        // model.
        var velocity = hitData.knockedbackMonster.SceneObject.GetComponent<PhysicsBody>()?.Velocity ?? Vector2.Zero;
        var d = Normalised(new Vector3(velocity, 0f));
        HandleKnockbackAndDeath(d, suppressSoftKnockback: false);
        HandleKnockback(hitData.damage.knockbackPower, -d, MonsterKnockbackType.MonsterCollidable);
    }

    public void OnMonsterCollisionDamage(Vector2 direction)
    {
        TakeDamage(MonsterCollisionDamage);
        HandleKnockbackAndDeath(new Vector3(direction, 0f), suppressSoftKnockback: false);
    }

    public void OnTileCollisionDamage(Vector2 direction)
    {
        TakeDamage(TileCollisionDamage);
        HandleKnockbackAndDeath(new Vector3(direction, 0f), suppressSoftKnockback: false);
    }

    public void OnAoeKnockback(Vector3 direction, float power) => HandleKnockback(power, direction, MonsterKnockbackType.MonsterCollidable);

    public void OnWasHitByKnockedBackMonster(MonsterActorFacade other) => _damageManager?.HandleMonsterWasHitByKnockedbackMonster(this, other);

    /// <summary>
    /// Death is not decided here: a caller must follow with HandleKnockbackAndDeath, or a monster
    /// at zero hp stays in play.
    /// </summary>
    public override void TakeDamage(float damage)
    {
        base.TakeDamage(damage);
        Blackboard?.Set("wasHit", true);
        monsterView?.EnemyHitEffectController?.PlayHitEffect();
        monsterView?.MonsterAudio?.OnHit();
    }

    private void HandleKnockbackAndDeath(Vector3 direction, bool suppressSoftKnockback)
    {
        if (IsAlive())
        {
            if (!suppressSoftKnockback)
                HandleSoftKnockback(direction);
            return;
        }

        if (_isDespawned)
            return;
        // Dispose comes last because the despawn resets the monster: _isSummoned is cleared there,
        // and CanDropItems would then answer true for a summoned one.
        _deathAreaOfEffectManager?.HandleDeathFx(targetPosition);
        _lootDropManager?.OnMonsterKilled(this);
        monsterView?.MonsterAudio?.OnExplode();
        Dispose();
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, which would spread into the model's position.
    /// </summary>
    private static Vector3 Normalised(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
