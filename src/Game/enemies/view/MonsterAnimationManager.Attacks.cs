using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Enemy;

// The attack steps the graphs trigger, the knockback tilt and the slam's charge shake.
public partial class MonsterAnimationManager
{
    /// <summary>The tilt a knockback gives at most, either way (degrees).</summary>
    public const float MaxKnockbackTilt = 30f;

    /// <summary>From this speed on (world units per second) the tilt is full.</summary>
    public const float FullTiltSpeed = 10f;

    /// <summary>How fast the tilt turns towards its target (degrees per second of physics).</summary>
    public const float TiltTurnSpeed = 120f;

    public static readonly Vector3 SlamShakeStrength = new(1f, 1f, 0f);
    public const int SlamShakeVibrato = 40;
    public const float SlamShakeRandomness = 90f;

    private TransformShake? _slamShake;
    private Transform? _slamShakeModel;

    private Animator? Animator => monsterView?.characterAnimator;

    /// <summary>The hero the monster faces and aims at; none in a room without one.</summary>
    protected FightingGameActor? Hero => _pmc;

    /// <summary>The model under the mirrored shape: the tilt turns it and the slam's charge shakes it.</summary>
    public Transform? TiltTransform => faceTransform is { } face && face.Transform.ChildCount > 0 ? face.Transform.GetChild(0) : null;

    /// <summary>"chargeMultiplier" = 1 / the charge's duration, then "charge".</summary>
    public virtual void TriggerTimedChargeAnimation(float durationSeconds)
    {
        Animator?.parameters.SetFloat(AnimationId.ChargeMultiplier, 1f / durationSeconds);
        Animator?.parameters.SetTrigger(AnimationId.Charge);
    }

    public virtual void TriggerChargeAnimation() => Animator?.parameters.SetTrigger(AnimationId.Charge);

    public virtual void TriggerAttackAnimation() => Animator?.parameters.SetTrigger(AnimationId.Attack);

    public virtual void TriggerPounceAnimation() => Animator?.parameters.SetTrigger(AnimationId.Pounce);

    public void TriggerWasHitUnawareAnimation() => Animator?.parameters.SetTrigger(AnimationId.WasHitUnaware);

    public void SetAsAiming(bool aiming) => Animator?.parameters.SetBool(AnimationId.Aiming, aiming);

    /// <summary>Nothing shows for the big jump's charge; the tasks still wait for it.</summary>
    public void TriggerChargeBigJumpAnimation(float duration)
    {
    }

    public void TriggerBigJumpAnimation()
    {
    }

    /// <summary>The model shakes in place for the slam's charge, fading out over <paramref name="duration"/>.</summary>
    public void TriggerChargeGroundSlam(float duration)
    {
        if (TiltTransform is not { } model)
            return;
        // One shake per model, started again each slam: slams are frequent in a busy room.
        if (_slamShake is null || _slamShakeModel != model)
        {
            _slamShake?.Stop();
            _slamShake = new TransformShake(model);
            _slamShakeModel = model;
        }

        _slamShake.Start(duration, SlamShakeStrength, SlamShakeVibrato, SlamShakeRandomness, fadeOut: true);
    }

    /// <summary>The slam's charge shake, if one runs.</summary>
    public bool IsShakingForSlam => _slamShake is { IsShaking: true };

    public override void OnUpdate() => _slamShake?.Step(Time.DeltaTime);

    /// <summary>A monster going back to its pool mid-shake comes out of it with its model at rest.</summary>
    public override void OnDisable() => _slamShake?.Stop();

    /// <summary>
    /// One physics step of a knockback flight: the model turns towards a tilt against the flight's angle (as
    /// the model faces), up to 30 degrees, full from speed 10, by at most 120 degrees per second. The tilt
    /// turns the body in the plane, in the model's own frame.
    /// </summary>
    public void TickKnockback(Vector2 lastVelocity)
    {
        if (TiltTransform is not { } model)
            return;
        var angle = KnockbackTiltTarget(lastVelocity, _facingDirection);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        model.LocalRotation = RotateTowards(model.LocalRotation, target, TiltTurnSpeed * Time.FixedDeltaTime);
    }

    public void ClearKnockbackRotation()
    {
        if (TiltTransform is { } model)
            model.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The tilt a flight at <paramref name="velocity"/> asks for, in degrees.</summary>
    public static float KnockbackTiltTarget(Vector2 velocity, int facing)
    {
        var a = Math.Clamp(-(MathF.Atan2(velocity.Y, velocity.X) * (180f / MathF.PI)) * facing, -MaxKnockbackTilt, MaxKnockbackTilt);
        return a * Math.Clamp(velocity.Length() / FullTiltSpeed, 0f, 1f);
    }

    /// <summary>The model's tilt in the plane now, in degrees (counter-clockwise positive).</summary>
    public float CurrentTilt => TiltTransform is { } model ? 2f * MathF.Atan2(model.LocalRotation.Z, model.LocalRotation.W) * (180f / MathF.PI) : 0f;

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        var between = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        if (between <= maxDegrees || between < 1e-4f)
            return to;
        return Quaternion.Slerp(from, to, maxDegrees / between);
    }
}
