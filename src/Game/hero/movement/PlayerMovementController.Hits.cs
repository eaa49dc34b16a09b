/*
 * Turns resolved hits into changes of the hero's state. Each hit handler drops a dodged hit,
 * applies the damage and only then asks IsAlive: a survivor gets ghost mode and a knockback, a
 * dead hero goes to HandlePlayerKnockOut. From there OnCollisionEnter counts the body's bounces
 * until it rests, and Revive undoes the knock-out. These paths share the ghost flag, the
 * knocked-out flag, the bounce count and the body's material, which also serves as the mark of the
 * resting state. The handlers do not test immunity themselves; CanReceiveDamage reports it to
 * whoever deals the hit.
 */
using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Id;
using Engine.Mathematics;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's side of combat: its answers to the damage manager, the hit entry points, ghost mode (1.5 s
/// of scaled time without monster hits, on the app-wide routine runner so it outlives the hero being
/// disabled), the knock-out (slow motion and a body that bounces twice and rests from its third solid
/// contact) and the revive.
/// </summary>
public sealed partial class PlayerMovementController : ICollisionListener
{
    public const float GhostModeDuration = 1.5f;
    public const float KnockOutLift = 0.3f;
    public const float KnockOutTimeScale = 0.5f;
    public static readonly Vector2 KnockOutVelocity = new(18f, 25f);
    public const float HorizontalKnockback = 35f;
    public const float HorizontalKnockbackDecay = 2.5f;
    public const float VerticalKnockback = 45f;
    public const float VerticalKnockbackDecay = 5.5f;
    public const float SplashKnockbackForce = 3f;

    /// <summary>
    /// The comparison is strict: with a chance of 0.25 a draw of 0.2 dodges and a draw of 0.25 does
    /// not, and a chance of 0 does not dodge a draw of 0.
    /// </summary>
    public override bool RollForDodge() => _perkManager!.CalculateDodgeChance() > Runtime.Random.Value;

    public override float GetDefense() => _perkManager!.CalculateDefense();

    public override float GetBaseDefenseMultiplier() => 1f;

    public override float GetMaxHitPoints() => _perkManager!.CalculateMaxHp();

    public override float GetDamageResistance() => _perkManager!.CalculateDamageResistance();

    public override float GetBulletDamageResistance() => _perkManager!.CalculateBulletDamageResistance();

    public override float GetSplashDamageResistance() => _perkManager!.CalculateSplashDamageResistance();

    public override float GetMeleeDamageResistance() => _perkManager!.CalculateMeleeDamageResistance();

    public override bool CanReceiveDamage() => !IsImmuneToDamage();

    public override float GetRangedDamage() => _perkManager!.CalculateBaseDamage();

    public override bool IsImmuneToHeadShots() => true;

    public override void MoveBehaviourTreeOwnerBackInUpdateQueue()
    {
    }

    public override void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting) =>
        throw new NotImplementedException("The hero takes no damage-over-time ticks.");

    public float GetMeleeDamage() => 0f;

    public float GetTickDamage(DamageOverTimeId id) => _tickDamages.GetValueOrDefault(id);

    /// <summary>
    /// Any one of the four sources is enough, and they are switched independently: ending ghost
    /// mode does not lift the end-of-level immunity. A hero without a power shield counts as
    /// unprotected by it.
    /// </summary>
    public bool IsImmuneToDamage() =>
        _isInGhostMode || hasTakenDamageThisFrame || _hasEndOfLevelDamageImmunity || (powerShield?.IsProtectedByPowerShield() ?? false);

    /// <summary>The room's fight is over: the power shield's cycle stops.</summary>
    public void OnLastMonsterInRoomDefeated() => powerShield?.DeactivatePlayerPowerCycle();

    /// <summary>
    /// Has no timer: the immunity holds until RevokeEndOfLevelImmunity, through ghost mode and
    /// revives alike.
    /// </summary>
    public void GrantEndOfLevelImmunity() => _hasEndOfLevelDamageImmunity = true;

    public void RevokeEndOfLevelImmunity() => _hasEndOfLevelDamageImmunity = false;

    public void TriggerEndOfRoomPerks()
    {
        if (_playerView is not null)
            _damageManager?.OnPlayerReachedEndOfRoom(_playerView);
    }

    public bool HasStartOfWorldPerk() => _perkManager?.HasStartOfWorldPerk() ?? false;

    public override void TakeDamage(float damage)
    {
        base.TakeDamage(damage);
        // Makes IsImmuneToDamage true at once, so a second hit in the same frame can be refused
        // even when no ghost mode was started.
        hasTakenDamageThisFrame = true;
        onHit?.Invoke();
    }

    public override void OnMeleeHit(MeleeHitData hitData)
    {
        if (hitData.damage.isDodged)
            return;
        TakeDamage(hitData.damage.finalDamage);
        if (IsAlive())
            HandleAttackImpact(hitData.attacker.Transform.Position);
        else
            HandlePlayerKnockOut(hitData.contactInfo);
    }

    public override void OnBulletHit(BulletHitData hitData)
    {
        if (hitData.damage.isDodged)
            return;
        TakeDamage(hitData.damage.finalDamage);
        // A hit without a bullet object, such as the instant kill, pushes from its contact point
        // instead.
        if (IsAlive())
            HandleAttackImpact(hitData.bulletObject?.Transform.Position ?? hitData.contactInfo.point);
        else
            HandlePlayerKnockOut(hitData.contactInfo);
    }

    public override void OnSplashDamageHit(DamageManager.SplashHitData hitData)
    {
        if (hitData.damage.isDodged)
            return;
        TakeDamage(hitData.damage.finalDamage);
        if (IsAlive())
        {
            ActivateGhostMode();
            // Three times the push of a body contact: 52.5 sideways and 67.5 upwards.
            ApplyKnockbackFromPosition(hitData.splashOrigin, SplashKnockbackForce);
        }
        else
        {
            HandlePlayerKnockOut(hitData.contactInfo);
        }
    }

    private void HandleAttackImpact(Vector3 source)
    {
        ActivateGhostMode();
        ApplyKnockbackFromPosition(source, 1f);
    }

    public void ApplyKnockbackFromTransform(Engine.Runtime.Transform source) => ApplyKnockbackFromPosition(source.Position, 1f);

    public void ApplyKnockbackFromPosition(Vector3 source, float extraForce)
    {
        // An extra force of 1 is halved to 0.5, which gives 17.5 sideways and 22.5 upwards.
        var f = extraForce * 0.5f;
        // Points away from the source; a source at exactly the hero's X pushes to the left.
        var sign = targetPosition.X > source.X ? 1f : -1f;
        // Two knockbacks, one per axis, because each carries a single decay and the upward push
        // has to fade faster than the sideways one.
        AddKnockback(new Vector3(f * HorizontalKnockback * sign, 0f, 0f), HorizontalKnockbackDecay, KnockbackType.EnemyHitPlayer);
        AddKnockback(new Vector3(0f, f * VerticalKnockback, 0f), VerticalKnockbackDecay, KnockbackType.EnemyHitPlayer);
    }

    /// <summary>
    /// Without a routine runner nothing starts, so the hero gets no immunity from this call.
    /// </summary>
    public void ActivateGhostMode() => _routineRunner?.Run(CoGhostMode());

    /// <summary>Monster and bullet hits are refused while off; no physics layer changes.</summary>
    public void SetMonsterAndBulletCollisionsEnabled(bool enabled) => _isInGhostMode = !enabled;

    private IEnumerator CoGhostMode()
    {
        _isInGhostMode = true;
        onStartGhostMode?.Invoke();
        rb2d.Material = knockbackMaterial;
        var waitTime = GhostModeDuration;
        var currentWaitTime = 0f;
        // Counts scaled time, so at the knock-out time scale of 0.5 the 1.5 s last 3 s of real
        // time, and a time scale of 0 holds the wait.
        while (currentWaitTime < waitTime)
        {
            currentWaitTime += Time.DeltaTime;
            yield return null;
        }

        rb2d.Material = regularMaterial;
        // Raised before the flag is cleared, so listeners still find the hero immune.
        onEndGhostMode?.Invoke();
        _isInGhostMode = false;
    }

    public void HandlePlayerKnockOut(ContactInfo contact)
    {
        // The setup runs once per knock-out. A further hit on a hero already knocked out only
        // throws the body again, without a second report to the game manager or another
        // onKnockedOut.
        if (!_isPlayerKnockedOut)
        {
            if (IsGrounded && knockedOutBounceCount == 0)
                Lift();
            if (_playerView is not null)
                _coreGameManager?.OnPlayerKnockedOut(_playerView);
            _playerView?.levelCollisionController.SetKnockedOutColliderActive();
            rb2d.Material = knockoutAirborneMaterial;
            _isPlayerKnockedOut = true;
            _levelCameraController?.ActivatePerkUpCam();
            Time.TimeScale = KnockOutTimeScale;
            onKnockedOut?.Invoke();
        }

        // Straight up when the hit came from neither side: here sign(0) is 0, unlike GameMath.Sign.
        rb2d.Velocity = new Vector2(MathF.Sign(contact.direction.X) * KnockOutVelocity.X, KnockOutVelocity.Y);
    }

    /// <summary>At rest once the third solid contact has put the grounded material on.</summary>
    public bool IsInKnockedOutRestingState() => ReferenceEquals(rb2d.Material, knockoutGroundedMaterial);

    /// <summary>
    /// A knocked-out hero's bounces. One-way platforms carry the knocked-out collider, so their contacts
    /// count as well: otherwise a hero thrown onto a bridge would never come to rest and the run would hang.
    /// </summary>
    public void OnCollisionEnter(in CollisionInfo collision)
    {
        var other = collision.OtherCollider.SceneObject;
        if (!_isPlayerKnockedOut || !(LayerHelper.IsSolid(other) || other.Layer == LayerConstants.LevelOneWayPlatforms))
            return;
        // Counts from 0: the first contact bounces, the second turns on immunity and bounces, and
        // the third puts on the grounded material and returns. The count then stays at 2, so later
        // contacts repeat that last step without a bounce.
        if (knockedOutBounceCount >= 1)
        {
            _isInGhostMode = true;
            if (knockedOutBounceCount >= 2)
            {
                rb2d.Material = knockoutGroundedMaterial;
                return;
            }
        }

        if (knockedOutBounceCount == 0 && IsGrounded)
            Lift();
        // Uses the stored velocity because the contact may already have changed the body's own. At
        // zero speed the direction stays zero, which avoids a division by zero.
        var speed = _lastVelocity.Length();
        var bounciness = rb2d.EffectiveMaterial.Bounciness;
        var direction = speed > 0f ? _lastVelocity / speed : Vector2.Zero;
        // Mirrors the direction on the surface and scales the speed by the bounciness: (6, -8) on
        // a floor with normal (0, 1) and bounciness 0.5 leaves as (3, 4).
        rb2d.Velocity = Vector2.Reflect(direction, collision.Normal) * speed * bounciness;
        knockedOutBounceCount++;
    }

    public void Revive()
    {
        // Needs both a dead hero and a knock-out that has begun; otherwise the call changes
        // nothing, so repeating it is harmless.
        if (IsAlive() || !_isPlayerKnockedOut)
            return;
        // The second bounce raised this flag with no routine to lower it. It is cleared here, and
        // ActivateGhostMode below raises it again for a limited time.
        _isInGhostMode = false;
        Time.TimeScale = 1f;
        knockedOutBounceCount = 0;
        _isPlayerKnockedOut = false;
        _playerView?.levelCollisionController.SetAliveColliderActive();
        // Also ends the resting state, which is recognised by the grounded material. It has to
        // come before ActivateGhostMode, which puts on the knockback material.
        rb2d.Material = regularMaterial;
        Heal(GetMaxHitPoints());
        ActivateGhostMode();
        _levelCameraController?.ActivateActionCam();
        onRevived?.Invoke();
    }

    private void Lift() => Transform.Position += new Vector3(0f, KnockOutLift, 0f);
}
