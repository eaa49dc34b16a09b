/*
 * Turns body velocity and actor state into animator parameters, facing and rotation in OnUpdate,
 * while event methods such as PlayJump, HandleWallJump and OnStartGhostMode add tweens, sounds and
 * triggers. legacyCharacterView must be assigned before any of them run, because it is read
 * unchecked. OnUpdate settles facing before it compares it with the run direction, then takes
 * either the airborne branch, which returns early, or the grounded one. The fields t and
 * wasRunning carry the grounded blend between frames; isKnocked and its cached direction connect
 * ghost mode to facing and the air turn.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Character;
using Engine.Animation;
using Engine.Physics;
using Engine.Runtime;
using Engine.Tweening;

namespace Player;

/// <summary>
/// Drives a humanoid rig's animator from its body each frame: running, which way it faces (a live aim
/// target first, unless knocked), whether its run plays backwards, the turn in the air and, on the ground,
/// the lean of a run with a speed bonus and the way back upright. It also plays the rig's squash-and-stretch
/// tweens, the knock-out tilt and shakes. The "animated object" is its own; the "body" is its parent.
/// </summary>
public sealed partial class AnimationController : Component
{
    public const float RunningSpeed = 0.01f;
    public const float AirTurnShare = 0.5f;
    /// <summary>
    /// Both tilt limits apply to the quaternion's z, which is the sine of half the angle, not to
    /// degrees: -0.066 is about -7.6 degrees and 0.099 about 11.4.
    /// </summary>
    public const float MinAirTilt = -0.066f;
    public const float MaxAirTilt = 0.099f;
    public const float SpeedLean = -22f;
    public const float LeanTime = 0.5f;
    public const float WallJumpTilt = 18f;
    public const float WallJumpBackTime = 0.4f;
    public const float WallJumpSquashTime = 0.125f;
    public const float GhostTilt = -45f;
    public const float GhostBackTime = 1.4f;

    /// <summary>
    /// Static, so the indices are shared: each OnCreate overwrites them with its own animator's
    /// layers, and -1 means no such layer was found.
    /// </summary>
    public static int ID_LAYER_OVERRIDE = -1;
    public static int ID_LAYER_OVERRIDE_UNIQUE = -1;

    public LegacyCharacterView legacyCharacterView = null!;
    public PhysicsBody? rb2d;
    public FightingGameActor? gameActor;
    public Animator? animator;
    public bool wasRunning;
    public float t;
    public float roationSpeed = 90f;
    /// <summary>
    /// Facing saved when ghost mode starts, 1 for right and -1 for left; Face holds the rig to it
    /// while knocked with a live target.
    /// </summary>
    public float knockedCachedFacingDirection = 1f;

    public bool isKnocked { get; private set; }

    /// <summary>
    /// This and the four timings below fall back to the settings asset's own defaults when the view
    /// has no asset.
    /// </summary>
    public float squishJumpDuration => Settings?.squishJumpDuration ?? 0.4f;

    public float squashLandDuration => Settings?.squashLandDuration ?? 0.2f;

    public Ease squishSquashEasing => Settings?.squishSquashEasing ?? Ease.InQuart;

    public float snapBackToRotationDuration => Settings?.snapBackToRotationDuration ?? 0.25f;

    public Ease snapBackToRotationEase => Settings?.snapBackToRotationEase ?? Ease.InOutQuad;

    private CharacterTweenAnimationSettings? Settings => legacyCharacterView._characterTweenAnimationSettings;

    /// <summary>
    /// Scale tweens and shakes go to the parent so they don't compete with the rotation OnUpdate
    /// writes on this object; without a parent, both act on the same transform.
    /// </summary>
    private Transform Body => Transform.Parent ?? Transform;

    private AnimatorParameters? Parameters => animator?.parameters;

    /// <summary>
    /// Prefers the view's animator and falls back to this component's own; the two may be different
    /// animators, so state set here need not appear in Parameters.
    /// </summary>
    private AnimatorParameters? ViewParameters => legacyCharacterView.Animator?.parameters ?? Parameters;

    public override void OnCreate()
    {
        animator ??= SceneObject.GetComponent<Animator>();
        ID_LAYER_OVERRIDE = LayerIndex(LAYER_OVERRIDE);
        ID_LAYER_OVERRIDE_UNIQUE = LayerIndex(LAYER_OVERRIDE_UNIQUE);
    }

    public override void OnUpdate()
    {
        var v = rb2d?.Velocity ?? Vector2.Zero;
        var running = MathF.Abs(v.X) > RunningSpeed;
        Parameters?.SetBool(IsRunning, running);
        // Standing still counts as left (-1) here, but Face uses d only while running.
        float d = v.X > 0f ? 1f : -1f;
        Face(running, d);
        var f = legacyCharacterView.GetFacingModifier();
        // Read after Face, so a flip made this frame counts. Running right (d = 1) while aiming
        // left (f = -1) gives -1, a backwards run.
        Parameters?.SetFloat(RunSpeed, f == d ? 1f : -1f);
        var dt = Time.DeltaTime;
        if (gameActor is { IsGrounded: false } actor)
        {
            Parameters?.SetBool(IsJumping, true);
            if (running && !actor.JustDidWallJump && !isKnocked)
            {
                // The turn reverses with vertical direction: at 90 degrees per second, rising to
                // the right turns at -45 degrees per second (clockwise) and falling turns back at
                // +45, within ClampZ's limits.
                var s = v.Y < 0f ? -AirTurnShare : AirTurnShare;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(d * s * roationSpeed * dt) * (MathF.PI / 180f));
                Transform.LocalRotation = ClampZ(Quaternion.Normalize(Transform.LocalRotation * turn));
            }

            // Leaving here keeps t and wasRunning from the last grounded frame, so a boosted run
            // that lands still running does not restart its lean.
            return;
        }

        Parameters?.SetBool(IsJumping, false);
        if (running)
            legacyCharacterView.CharacterAudio?.OnWalk();
        if (running && (gameActor?.HasSpeedBonus() ?? false))
        {
            if (!wasRunning)
                t = 0f;
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpeedLean * d * (MathF.PI / 180f));
            // Because t advances at twice real time, the lean builds for about 0.25 s until t
            // reaches 0.5, then the rig eases back and is fully upright at t = 1. The Min keeps
            // the weight at 1 after that.
            Transform.LocalRotation = t < LeanTime
                ? Quaternion.Slerp(Transform.LocalRotation, lean, Square(t / LeanTime))
                : Quaternion.Slerp(Transform.LocalRotation, Quaternion.Identity, MathF.Min(1f, Square((t - LeanTime) / LeanTime)));
            t += 2f * dt;
        }
        else
        {
            // During a steady run without a bonus this restarts t every frame, so the pull upright
            // stays at dt. Once the rig stops, t accumulates and the pull reaches 1 after about a
            // second.
            if (wasRunning)
                t = 0f;
            t += dt;
            Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, Quaternion.Identity, Math.Clamp(t, 0f, 1f));
        }

        wasRunning = running;
    }

    /// <summary>The body's tilt in the plane, degrees (counter-clockwise positive).</summary>
    public float Tilt => 2f * MathF.Atan2(Transform.LocalRotation.Z, Transform.LocalRotation.W) * (180f / MathF.PI);

    public void PlayJump(int jumpIndex)
    {
        legacyCharacterView.CharacterAudio?.OnJump(jumpIndex);
        Parameters?.SetBool(IsJumping, true);
        Parameters?.SetBool(IsHardLanding, false);
        Body.Scale(Vector3.One, squishJumpDuration).From(new Vector3(0.85f, 1.15f, 1f)).SetEase(squishSquashEasing);
    }

    /// <summary>Plays jump 0 whatever the value.</summary>
    public void SetIsJumping(bool value) => PlayJump(0);

    public void OnLanded() => legacyCharacterView.CharacterAudio?.PostAudioEvent(legacyCharacterView.CharacterAudio.characterLand);

    public void HandleWallJump(float xVelocity)
    {
        var facing = legacyCharacterView.GetFacingModifier();
        // The tilt follows the product of travel and facing: moving right gives -18 degrees when
        // facing right and +18 when facing left, and zero velocity gives none.
        Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(MathF.Sign(xVelocity) * WallJumpTilt * facing) * (MathF.PI / 180f));
        Body.LocalRotate(Quaternion.Identity, WallJumpBackTime).SetEase(Ease.Linear);
        Body.Scale(Vector3.One, WallJumpSquashTime).From(new Vector3(1.15f, 0.85f, 1f)).SetEase(squishSquashEasing);
        legacyCharacterView.CharacterAudio?.PostAudioEvent(legacyCharacterView.CharacterAudio.jump2);
    }

    public void Clear()
    {
        Parameters?.SetBool(IsRunning, false);
        Parameters?.SetBool(IsJumping, false);
        // Running tweens must be stopped before the pose is reset, or they would go on writing
        // over it.
        TweenTargets.Kill(Body.SceneObject);
        Body.LocalPosition = Vector3.Zero;
        Body.LocalRotation = Quaternion.Identity;
        Body.LocalScale = Vector3.One;
        if (animator?.Transform.Parent is { } holder)
            holder.Rotation = Quaternion.Identity;
    }

    public void OnAnimationState(string name)
    {
    }

    public void OnStartGhostMode()
    {
        isKnocked = true;
        // Captured at the moment of the knock, since Face and the tilt below both rely on this
        // direction.
        knockedCachedFacingDirection = legacyCharacterView.GetFacingModifier();
        if (animator?.Transform.Parent is { } holder)
        {
            // Snaps the animator's parent to -45 degrees when facing right or +45 when facing
            // left; the elastic tween then brings it upright over 1.4 s.
            holder.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GhostTilt * knockedCachedFacingDirection * (MathF.PI / 180f));
            holder.LocalRotate(Quaternion.Identity, GhostBackTime).SetEase(Ease.OutElastic);
        }

        legacyCharacterView.FlashHitEffectController?.PlayHitEffect();
    }

    public void OnEndGhostMode() => isKnocked = false;

    public void OnPlayerKnockedOut() => ViewParameters?.SetBool(DidDie, true);

    public void OnPlayerRevived()
    {
        ViewParameters?.SetBool(DidDie, false);
        ViewParameters?.SetTrigger(Reset);
    }

    public void HandleTimelineReset() => ViewParameters?.SetTrigger(Reset);

    public void SetAsProne() => ViewParameters?.SetTrigger(Knockdown);

    public void TriggerRevive() => ViewParameters?.SetTrigger(Revived);

    public void SetAssAttacking(bool value) => ViewParameters?.SetBool(IsAssAttacking, value);

    public void SetIsPreparingForBigJump(bool value) => ViewParameters?.SetBool(IsPreparingBigJump, value);

    public void PlayReloadWeapon() => Parameters?.SetTrigger(ReloadSlow);

    public void PlayFastReloadChangeWeapon() => Parameters?.SetTrigger(ReloadQuick);

    /// <summary>A fading position shake of the body; <paramref name="done"/> is called when it completes.</summary>
    public void PlayShake(ShakeSettings settings, Action? done) =>
        Body.ShakePosition(settings.duration, settings.shake, settings.vibrato, settings.randomness, fadeOut: true).OnComplete(() => done?.Invoke());

    public void OnSplashDamageHit() => legacyCharacterView.CharacterAudio?.OnHit();

    public void OnAttackImpact() => legacyCharacterView.CharacterAudio?.OnHit();

    /// <summary>
    /// A live target outranks movement, so the rig can run backwards while aiming. With no live
    /// target it turns to its run direction, and standing still keeps the last facing.
    /// </summary>
    private void Face(bool running, float d)
    {
        var view = legacyCharacterView;
        if (view.HasLiveTarget())
        {
            if (!isKnocked && !(gameActor?.IsKnockedOut ?? false))
                view.FacePosition(view.GetCurrentTarget()!.targetPosition);
            else
                view.FaceDirection(knockedCachedFacingDirection);
        }
        else if (running)
        {
            view.FaceDirection(d);
        }
    }

    private static float Square(float x) => x * x;

    private static Quaternion ClampZ(Quaternion q)
    {
        var z = Math.Clamp(q.Z, MinAirTilt, MaxAirTilt);
        if (z == q.Z)
            return q;
        // Changing z alone would break unit length, so w is rebuilt from the rest: z = 0.2 is cut
        // to 0.099 and w becomes about 0.995, keeping its old sign. The Max guards the root
        // against a negative from rounding.
        var w = MathF.Sqrt(MathF.Max(0f, 1f - (z * z) - (q.X * q.X) - (q.Y * q.Y)));
        return new Quaternion(q.X, q.Y, z, q.W < 0f ? -w : w);
    }

    /// <summary>
    /// Returns the first layer with exactly this name, or -1 when there is no animator or no match.
    /// </summary>
    private int LayerIndex(string name)
    {
        if (animator is null)
            return -1;
        for (var i = 0; i < animator.layers.Count; i++)
        {
            if (animator.layers[i].name == name)
                return i;
        }

        return -1;
    }
}
