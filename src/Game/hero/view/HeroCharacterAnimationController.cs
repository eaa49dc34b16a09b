/*
 * Two paths feed the animator. OnStart subscribes handlers to the movement controller, and these
 * write triggers, bools and the reload speed at the moment an event is raised; OnLateUpdate then
 * eases the direction and aim floats once a frame. HeroCharacterView reads the same parameters by
 * the name constants and consumes the Jump and Land triggers to start its clips. The handlers also
 * set aimRigWeight, which the per-frame path leaves alone.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Writes the hero's animator parameters from the controller's events and, after every update of the
/// frame, from its input and the body's velocity. The shape drawing reads them; nothing here changes
/// the game. A damped float moves towards its target by 1 - e^(-dt / damping) of the gap each frame.
/// </summary>
public sealed class HeroCharacterAnimationController : Component
{
    public const string NonZeroHorizontalInput = "NonZeroHorizontalInput";
    public const string HorizontalMoveDirection = "HorizontalMoveDirection";
    public const string NonZeroHorizontalMoveDirection = "NonZeroHorizontalMoveDirection";
    public const string VerticalMoveDirection = "VerticalMoveDirection";
    public const string HorizontalAim = "HorizontalAim";
    public const string VerticalAim = "VerticalAim";
    public const string HasTargets = "HasTargets";
    public const string ReloadMultiplier = "ReloadMultiplier";
    public const string Reload = "Reload";
    public const string Jump = "Jump";
    public const string IsGrounded = "IsGrounded";
    public const string Land = "Land";
    public const string FireWeapon = "FireWeapon";
    public const string KnockedOut = "KnockedOut";

    /// <summary>A living hero reports rising only above this upward speed (units per second).</summary>
    public const float RisingThreshold = 30f;

    public PlayerView playerView = null!;
    public Animator animator = null!;
    public float aimRigWeight = 1f;

    /// <summary>
    /// Last side pressed, +1 or -1 and never 0, so the hero keeps facing that way once the input is
    /// released.
    /// </summary>
    private float _lastHorizontalInput = 1f;
    private float _nonZeriHorizontalMoveDirection = 1f;
    private PlayerMovementController? _pmc;

    /// <summary>
    /// The facing and aim floats start at 1, matching the two direction fields, so the first damped
    /// frames do not swing round from 0. IsGrounded starts true.
    /// </summary>
    public static AnimatorParameters Declare(AnimatorParameters parameters) => parameters
        .Add(NonZeroHorizontalInput, AnimatorControllerParameterType.Float, 1f)
        .Add(HorizontalMoveDirection, AnimatorControllerParameterType.Float)
        .Add(NonZeroHorizontalMoveDirection, AnimatorControllerParameterType.Float, 1f)
        .Add(VerticalMoveDirection, AnimatorControllerParameterType.Float)
        .Add(HorizontalAim, AnimatorControllerParameterType.Float, 1f)
        .Add(VerticalAim, AnimatorControllerParameterType.Float)
        .Add(HasTargets, AnimatorControllerParameterType.Bool)
        .Add(ReloadMultiplier, AnimatorControllerParameterType.Float, 1f)
        .Add(Reload, AnimatorControllerParameterType.Trigger)
        .Add(Jump, AnimatorControllerParameterType.Trigger)
        .Add(IsGrounded, AnimatorControllerParameterType.Bool, 1f)
        .Add(Land, AnimatorControllerParameterType.Trigger)
        .Add(FireWeapon, AnimatorControllerParameterType.Trigger)
        .Add(KnockedOut, AnimatorControllerParameterType.Bool);

    /// <summary>|v| below 0.1 is 0; above the threshold +1; anything else -1.</summary>
    public static float Directionalize(float velocity, float positiveThreshold)
    {
        // The dead zone comes first, so a resting body gives 0 whatever the threshold. With a
        // threshold of 30, a speed of 0.05 gives 0, 12 gives -1 and 45 gives 1.
        if (MathF.Abs(velocity) < 0.1f)
            return 0f;
        return velocity > positiveThreshold ? 1f : -1f;
    }

    /// <summary>
    /// Keeps the old direction inside the threshold, so the result stays non-zero if it started so:
    /// at 0.2, a speed of 0.15 leaves -1 as it was.
    /// </summary>
    public static float NonZeroDirectionalize(float velocity, float oldDirection, float zeroThreshold) =>
        MathF.Abs(velocity) > zeroThreshold ? MathF.Sign(velocity) : oldDirection;

    public override void OnStart()
    {
        // The controller is kept so that OnDestroy detaches from the same instance; playerView
        // must be set before this runs.
        _pmc = playerView.Controller;
        _pmc.onStartReloadWeapon += OnStartReload;
        _pmc.onFinishReloadWeapon += OnFinishReload;
        _pmc.onJumpStart += OnJumpStart;
        _pmc.onLanded += OnLanded;
        _pmc.onAirborne += OnAirborne;
        _pmc.onWeaponFired += OnWeaponFired;
        _pmc.onKnockedOut += OnKnockedOut;
        _pmc.onRevived += OnRevived;
    }

    public override void OnDestroy()
    {
        // Null means OnStart never subscribed; a destroyed controller is left alone. Each
        // subscription in OnStart needs its matching removal below.
        if (_pmc is null || _pmc.IsDestroyed)
            return;
        _pmc.onStartReloadWeapon -= OnStartReload;
        _pmc.onFinishReloadWeapon -= OnFinishReload;
        _pmc.onJumpStart -= OnJumpStart;
        _pmc.onLanded -= OnLanded;
        _pmc.onAirborne -= OnAirborne;
        _pmc.onWeaponFired -= OnWeaponFired;
        _pmc.onKnockedOut -= OnKnockedOut;
        _pmc.onRevived -= OnRevived;
    }

    public override void OnLateUpdate()
    {
        if (_pmc is null)
            return;
        var p = animator.parameters;
        var dt = Time.DeltaTime;
        var input = _pmc.horizontalInput;
        // Input this close to zero counts as none and keeps the last side.
        if (MathF.Abs(input) > 1e-6f)
            _lastHorizontalInput = input < 0f ? -1f : 1f;
        // The damped value passes through the numbers between -1 and 1 on a turn. With dt equal to
        // the damping, a turn from -1 to 1 reaches about 0.26 after one frame.
        Damp(p, NonZeroHorizontalInput, _lastHorizontalInput, 0.075f, dt);

        var v = playerView.Rigidbody.Velocity;
        Damp(p, HorizontalMoveDirection, Directionalize(v.X, 0f), 0.2f, dt);
        // Written without damping, so this direction flips at once and is never between -1 and 1.
        _nonZeriHorizontalMoveDirection = NonZeroDirectionalize(v.X, _nonZeriHorizontalMoveDirection, 0.2f);
        p.SetFloat(NonZeroHorizontalMoveDirection, _nonZeriHorizontalMoveDirection);
        // A knocked-out hero has no rising threshold: an upward speed of 12 gives 1 when knocked
        // out but -1 when alive.
        var vertical = Directionalize(v.Y, _pmc.IsKnockedOut ? 0f : RisingThreshold);
        // Rising is eased in six times faster than falling or coming to rest.
        Damp(p, VerticalMoveDirection, vertical, vertical > 0f ? 0.05f : 0.3f, dt);

        // Until the weapon and its aim marker land, the hero aims where it faces.
        var aim = new Vector2(_lastHorizontalInput, 0f);
        Damp(p, HorizontalAim, aim.X, 0.1f, dt);
        Damp(p, VerticalAim, aim.Y, 0.1f, dt);
    }

    private static void Damp(AnimatorParameters p, string name, float target, float damping, float dt)
    {
        var current = p.GetFloat(name);
        // For a positive damping and a dt of zero or more, k stays between 0 and 1, so the value
        // cannot overshoot. A dt of 0.1 with damping 0.1 closes about 63% of the gap; damping of 0
        // or less jumps straight to the target.
        var k = damping <= 0f ? 1f : 1f - MathF.Exp(-dt / damping);
        p.SetFloat(name, current + ((target - current) * k));
    }

    private void OnStartReload(float duration)
    {
        // A speed factor, the inverse of the seconds: a 2-second reload gives 0.5. The duration
        // must be above 0.
        animator.parameters.SetFloat(ReloadMultiplier, 1f / duration);
        animator.parameters.SetTrigger(Reload);
        aimRigWeight = 0f;
    }

    /// <summary>
    /// The weight returns to 1 only if HasTargets is set at this moment; otherwise it stays 0.
    /// </summary>
    private void OnFinishReload() => aimRigWeight = animator.parameters.GetBool(HasTargets) ? 1f : 0f;

    /// <summary>
    /// The count is not used, so ground and air jumps set the same trigger.
    /// </summary>
    private void OnJumpStart(int count) => animator.parameters.SetTrigger(Jump);

    /// <summary>
    /// Stays false until OnLanded sets it again, as the per-frame update does not write it.
    /// </summary>
    private void OnAirborne() => animator.parameters.SetBool(IsGrounded, false);

    private void OnLanded()
    {
        animator.parameters.SetBool(IsGrounded, true);
        animator.parameters.SetTrigger(Land);
    }

    private void OnWeaponFired() => animator.parameters.SetTrigger(FireWeapon);

    private void OnKnockedOut()
    {
        aimRigWeight = 0f;
        animator.parameters.SetBool(KnockedOut, true);
    }

    /// <summary>
    /// Restores the weight whether or not there are targets, unlike the end of a reload.
    /// </summary>
    private void OnRevived()
    {
        aimRigWeight = 1f;
        animator.parameters.SetBool(KnockedOut, false);
    }
}
