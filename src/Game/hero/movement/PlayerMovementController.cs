using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using Engine.Behaviour;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero actor. Every frame it rebuilds the body's velocity from scratch out of the horizontal input,
/// its own jump velocity (integrated here with its own gravity multipliers) and a list of decaying
/// knockbacks. The body keeps the engine's gravity at the hero's scale: it adds one step's fall to each
/// rebuilt velocity, which settles the hero onto a floor its ground probe already reaches, and carries
/// a knocked-out hero, whose velocity is no longer rebuilt. Probes are one line cast and three circle overlaps a
/// frame; nothing in the frame allocates except a new knockback. Hits, ghost mode, knock-out and revive
/// are in PlayerMovementController.Hits.cs; jumps in PlayerMovementController.Jumping.cs.
/// </summary>
public sealed partial class PlayerMovementController : FightingGameActor
{
    public const string HORIZONTAL_AXIS = "Horizontal";
    public const string VERTICAL_AXIS = "Vertical";
    public const string JUMP = "Jump";
    public const float obstacleCollisionDetectionRadius = 0.135f;

    /// <summary>The ground probe runs from this far above the ground checker ...</summary>
    public const float GroundProbeUp = 0.2025f;

    /// <summary>... to this far below it (units).</summary>
    public const float GroundProbeDown = 0.65f;

    /// <summary>Below this |horizontal input| a jump press is no wall jump.</summary>
    public const float WallJumpInputThreshold = 0.15f;

    public const string WallJumpLogLine = "just did wall jump";
    public const string FacingLogLine = "Fix me!";

    public PhysicsBody rb2d = null!;
    public Transform groundChecker = null!;
    public Transform frontChecker = null!;
    public Transform backChecker = null!;
    public Transform topChecker = null!;
    public float horizontalMovementSpeed = 5f;
    public float inAirHorizontalMovementSpeed = 10f;
    public float groundedGracePeriodDuration = 0.1f;
    public float fallMultiplier = 1f;
    public float lowJumpMultiplier = 1f;
    public float jumpForce = 5f;
    public Vector2 activeJumpVelocity;
    public PhysicsMaterial regularMaterial = new(0f, 0f);
    public PhysicsMaterial knockbackMaterial = new(0f, 0f);
    public PhysicsMaterial knockoutAirborneMaterial = new(0.4f, 0.5f);
    public PhysicsMaterial knockoutGroundedMaterial = new(1f, 0f);
    public float lastGroundedTime = float.NegativeInfinity;
    public SceneObject? speedBonusEffect;
    public PowerShield? powerShield;
    public SpecialBulletMaster? jumpBulletMaster;
    public bool hasDoneGroundJump;
    public int currentInAirJumpCount;
    public int maxInAirJumpCount = 1;
    public bool hasTopCollidedWhileAirborne;
    public bool hasTakenDamageThisFrame;
    public int knockedOutBounceCount;
    public float horizontalInput;
    public float lastWallJumpTime;

    private int _maxWallJumpCount;
    private int _currentWallJumpCount;
    private readonly HashSet<DamageOverTimeId> _damageOverTimeIds = new();
    private readonly Dictionary<DamageOverTimeId, float> _tickDamages = new();
    private bool _hasEndOfLevelDamageImmunity;
    private bool _isInGhostMode;
    private bool _isPlayerKnockedOut;
    private bool _justDidWallJump;
    private readonly List<Knockback> _knockbacks = new();
    private readonly Predicate<Knockback> _isSpent = k => k.t < 0.01f;
    /// <summary>Logged, followed by the speed, when the perks leave no reload speed; the last positive one is kept.</summary>
    public const string NoReloadSpeedLogLine = "The hero's reload speed is not above 0, keeping the last one: ";

    private BlackboardWrapper _blackboardWrapper = new(new Blackboard());
    private PerkManager? _perkManager;
    private CoreGameManager? _coreGameManager;
    private PlayerView? _playerView;
    private PlayerRuleOverride? _playerRuleLevelOverride;
    private float _moveSpeedBonus;
    private int _clipSize;
    private float _fireRate;
    private DeathAreaOfEffectManager? _daoeManager;
    private AxeManager? _axeManager;
    private DamageOverTimeSettingsList? _dotSetting;
    private Vector2 _lastVelocity;
    private LevelCameraController? _levelCameraController;
    private IRoutineRunner? _routineRunner;
    private bool _wasGrounded;

    public event Action<float>? onStartReloadWeapon;
    public event Action? onFinishReloadWeapon;
    public event Action? onWeaponFired;
    public event Action<int>? onJumpStart;
    public event Action? onAirborne;
    public event Action? onLanded;
    public event Action? onRevived;
    public event Action? onKnockedOut;
    public event Action? onHit;
    public event Action? onStartGhostMode;
    public event Action? onEndGhostMode;
    public event Action<float>? onWallJump;
    public event Action? onWalk;
    public event Action? onStartPickupEndOfLevelLoot;
    public event Action? onCompletePickupEndOfLevelLoot;

    public bool IsTouchingWallBack { get; private set; }

    public bool IsTouchingWallFront { get; private set; }

    public bool IsTouchingWallTop { get; private set; }

    public float LastHorizontalInputTime { get; private set; } = float.NegativeInfinity;

    public float LastGroundJumpTime { get; private set; } = float.NegativeInfinity;

    public float HorizontalInput => horizontalInput;

    public override bool JustDidWallJump
    {
        get => _justDidWallJump;
        set => _justDidWallJump = value;
    }

    public override bool IsKnockedOut
    {
        get => _isPlayerKnockedOut;
        set => _isPlayerKnockedOut = value;
    }

    public bool IsInGhostMode => _isInGhostMode;

    public int MaxWallJumpCount => _maxWallJumpCount;

    public float MoveSpeedBonus => _moveSpeedBonus;

    public float FireRate => _fireRate;

    public Vector2 LastVelocity => _lastVelocity;

    public IReadOnlyList<Knockback> Knockbacks => _knockbacks;

    public BlackboardWrapper Blackboard => _blackboardWrapper;

    /// <summary>The run's axe service; nothing in play throws an axe (the developer command does).</summary>
    public AxeManager? AxeManager => _axeManager;

    public PlayerRuleOverride? PlayerRuleOverride => _playerRuleLevelOverride;

    private PhysicsWorld World => PhysicsWorld.Of(Runtime);

    private InputState Input => Runtime.Input;

    private float Now => Time.Time;

    // Kept for developer commands of the hero's own; none uses it yet.
    private CheatManager? _cheatManager;

    /// <summary>The run's developer commands, as the hero was given them (null until injected into an active hero).</summary>
    internal CheatManager? Cheats => _cheatManager;

    public void Construct(
        CoreGameManager coreGameManager,
        DamageManager damageManager,
        PlayerView playerView,
        CheatManager cheatManager,
        PerkManager perkManager,
        PlayerCharacterMovementSettings settings,
        DeathAreaOfEffectManager deathAreaOfEffectManager,
        AxeManager axeManager,
        DamageOverTimeSettingsList damageOverTimeSettingsList,
        LevelCameraController levelCameraController,
        IRoutineRunner routineRunner)
    {
        _levelCameraController = levelCameraController;
        _routineRunner = routineRunner;
        _dotSetting = damageOverTimeSettingsList;
        _daoeManager = deathAreaOfEffectManager;
        _damageManager = damageManager;
        if (!SceneObject.ActiveInHierarchy)
            return;
        _perkManager = perkManager;
        _axeManager = axeManager;
        _cheatManager = cheatManager;
        _coreGameManager = coreGameManager;
        _playerView = playerView;
        perkManager.Event.RegisterPerkGetListener(OnPerkGet);
        _blackboardWrapper = new BlackboardWrapper(playerView.BehaviourTreeBlackboard);
        foreach (var setting in damageOverTimeSettingsList.settings)
        {
            if (setting.DamageOverTimeId is { } id)
                _damageOverTimeIds.Add(id);
        }

        ApplyMovementSettings(settings);
        damageManager.SetPlayerMovementController(this);
    }

    public void ApplyMovementSettings(PlayerCharacterMovementSettings settings)
    {
        horizontalMovementSpeed = settings.groundedHorizontalMovementSpeed;
        inAirHorizontalMovementSpeed = settings.inAirHorizontalMovementSpeed;
        groundedGracePeriodDuration = settings.groundedGracePeriodDuration;
        fallMultiplier = settings.fallMultiplier;
        lowJumpMultiplier = settings.lowJumpMultiplier;
        jumpForce = settings.jumpForce;
        rb2d.GravityScale = settings.gravityScale;
    }

    /// <summary>The world manager sets up the run: full hit points and the bar and ammo shown at once.</summary>
    public void Init()
    {
        hp = GetMaxHitPoints();
        healthbar?.SetHpInstantly(hp, GetMaxHitPoints());
        _playerView?.uiAmmo?.RefreshAmmoText();
    }

    public void Activate() => Enabled = true;

    public void Deactivate()
    {
        Enabled = false;
        rb2d.Velocity = Vector2.Zero;
    }

    public void SetEnabled(bool enabled) => Enabled = enabled;

    public override void OnUpdate()
    {
        UpdateIsGrounded();
        hasTakenDamageThisFrame = false;
        if (!_isPlayerKnockedOut)
        {
            rb2d.Velocity = Vector2.Zero;
            _playerView?.levelCollisionController.UpdateSetIgnoreOneWayPlatforms(IsCrouching());
            CheckCollision();
            if (IsGrounded)
            {
                currentInAirJumpCount = 0;
                hasTopCollidedWhileAirborne = false;
                _currentWallJumpCount = 0;
            }
            else if (!hasTopCollidedWhileAirborne)
            {
                hasTopCollidedWhileAirborne = IsTouchingWallTop;
            }

            HandleMovement();
            HandleWallJump();
            HandleJump();
            HandleJumpMechanics();
            HandleKnockbacks();
            if (MathF.Abs(rb2d.Velocity.X) > 0.01f && IsGrounded)
                onWalk?.Invoke();
        }

        _lastVelocity = rb2d.Velocity;
    }

    private void UpdateIsGrounded()
    {
        // One-way platforms are no ground while the alive collider drops through them (crouching and the
        // 0.2 s after): a probe that found them would stop the fall inside the platform.
        var dropping = IsCrouching() || (_playerView?.levelCollisionController.IsIgnoringOneWayPlatforms() ?? false);
        var grounded = CheckGround(dropping ? LayerConstants.SolidMask : LayerConstants.GroundMask);
        IsGrounded = grounded;
        if (grounded)
            lastGroundedTime = Now;
        if (grounded && !_wasGrounded)
            OnLanded();
        else if (!grounded && _wasGrounded)
            onAirborne?.Invoke();
        _wasGrounded = grounded;
    }

    private bool CheckGround(int mask)
    {
        var p = groundChecker.Position2D;
        return World.Linecast(p + new Vector2(0f, GroundProbeUp), p - new Vector2(0f, GroundProbeDown), mask, out _);
    }

    private void CheckCollision()
    {
        var world = World;
        IsTouchingWallFront = world.CheckCircle(frontChecker.Position2D, obstacleCollisionDetectionRadius, LayerConstants.SolidMask);
        IsTouchingWallBack = world.CheckCircle(backChecker.Position2D, obstacleCollisionDetectionRadius, LayerConstants.SolidMask);
        IsTouchingWallTop = world.CheckCircle(topChecker.Position2D, obstacleCollisionDetectionRadius, LayerConstants.SolidMask);
    }

    /// <summary>The key axis "Vertical" pulled down, or the touch stick held and pulled down past its threshold.</summary>
    public bool IsCrouching() => Input.GetAxis(VERTICAL_AXIS) < 0f || (_playerView?.uiInput?.IsCrouching() ?? false);

    public bool ShouldIgnoreOneWayPlatforms() => IsCrouching();

    /// <summary>Touch (-1, 0, +1) against the key axis: the larger magnitude wins, the keys on a tie.</summary>
    public float GetHorizontalInput()
    {
        float touch = _playerView?.uiInput?.GetMovementAxis() ?? 0;
        var key = Input.GetAxis(HORIZONTAL_AXIS);
        return MathF.Abs(touch) > MathF.Abs(key) ? touch : key;
    }

    private void HandleMovement()
    {
        horizontalInput = GetHorizontalInput();
        if (MathF.Abs(horizontalInput) > 0.001f)
            LastHorizontalInputTime = Now;
        var speed = IsGrounded ? horizontalMovementSpeed : inAirHorizontalMovementSpeed;
        rb2d.Velocity = new Vector2(horizontalInput * (speed + _moveSpeedBonus), rb2d.Velocity.Y);
    }

    private void HandleKnockbacks()
    {
        if (_knockbacks.Count == 0)
            return;
        var dt = Time.DeltaTime;
        var sum = Vector3.Zero;
        foreach (var knockback in _knockbacks)
        {
            knockback.t -= dt * knockback.decaySpeed;
            sum += knockback.velocity * knockback.t;
        }

        _knockbacks.RemoveAll(_isSpent);
        rb2d.Velocity += new Vector2(sum.X, sum.Y);
    }

    public void AddKnockback(Vector3 velocity, float decaySpeed, KnockbackType type) =>
        _knockbacks.Add(new Knockback { velocity = velocity, decaySpeed = decaySpeed, knockbackType = type });

    public void AddGunRecoilKnockback(Vector3 velocity, float decaySpeed) => AddKnockback(velocity, decaySpeed, KnockbackType.GunRecoil);

    public override float GetFacingModifier()
    {
        Runtime.Log.Error(FacingLogLine);
        return 1f;
    }

    public override bool HasSpeedBonus() => _moveSpeedBonus > 0f;

    public Vector3Int GetTilePosition() => GetGrid().WorldToCell(Transform.Position + Vector3.UnitY);

    public void SetPlayerRulesOverrideFromLevel(PlayerRuleOverride ruleOverride)
    {
        _playerRuleLevelOverride = ruleOverride;
        _playerView?.uiInput?.SetPlayerRuleOverrideFromLevel(ruleOverride);
    }

    public void ClearPlayerRulesFromLevel()
    {
        _playerRuleLevelOverride = null;
        _playerView?.uiInput?.ClearPlayerRuleOverrideFromLevel();
    }

    public bool IsAllowedToGetEndOfLevelPerks() => _playerRuleLevelOverride?.isPerksInEndOfLevelAllowed ?? true;

    public override void SetLevelCollisionEnabled(bool enabled) => _playerView?.levelCollisionController.SetCollisionsEnabled(enabled);

    public override void SetIgnoreOneWayPlatforms(bool ignore) => _playerView?.levelCollisionController.SetIgnoreOneWayPlatforms(ignore);

    public void SetEntryIsComplete(bool complete) => isEntryComplete = complete;

    public void OnStartPickupEndOfLevelLoot() => onStartPickupEndOfLevelLoot?.Invoke();

    public void OnCompletePickupEndOfLevelLoot() => onCompletePickupEndOfLevelLoot?.Invoke();

    // Not called by the weapon: its tasks raise the reload events through OnStartReloadWeapon and OnFinishReload.
    public void RaiseStartReloadWeapon(float duration) => onStartReloadWeapon?.Invoke(duration);

    public void RaiseFinishReloadWeapon() => onFinishReloadWeapon?.Invoke();

    public void RaiseWeaponFired() => onWeaponFired?.Invoke();

    public int GetCurrentAmmo() => _blackboardWrapper.GetCurrentAmmo();

    public int GetClipSize() => _blackboardWrapper.GetClipSize();

    public float GetReloadDuration() => _blackboardWrapper.GetReloadDuration();

    public void OnPerkGet(PerkEventManager.PerkInfo perkInfo) => RecalculatePerkBonuses();

    public void RefreshPerkBonuses() => RecalculatePerkBonuses();

    private void RecalculatePerkBonuses()
    {
        var perks = _perkManager;
        if (perks is null)
            return;
        _fireRate = perks.CalculateFireRate();
        _moveSpeedBonus = perks.CalculateMoveSpeedBonus();
        maxInAirJumpCount = perks.CalculateInAirJumpCount();
        _maxWallJumpCount = perks.CalculateWallJumpCount();
        SetReloadSpeed(perks.CalculateReloadSpeed());
        _clipSize = perks.CalculateClipSize();
        _blackboardWrapper.SetClipSize(_clipSize);
        _blackboardWrapper.InstantlySetCurrentBulletsInClip(_clipSize);
        _playerView?.uiAmmo?.RefreshAmmoText();
        perks.RefreshTickDamage(_damageOverTimeIds, _tickDamages);
        powerShield?.OnRefreshPerks();
        speedBonusEffect?.SetActive(_moveSpeedBonus > 0f);
    }

    // A reload lasts 1 / speed: a speed of 0 or below would never end, so the last positive one stays.
    private void SetReloadSpeed(float speed)
    {
        if (speed > 0f)
        {
            _blackboardWrapper.SetReloadSpeed(speed);
            return;
        }

        Runtime.Log.Error(NoReloadSpeedLogLine + speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void OnDestroy() => _perkManager?.Event.UnregisterPerkGetListener(OnPerkGet);
}
