using System.Collections;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Id;
using Engine.Behaviour;
using Engine.Physics;
using Engine.Runtime;
using Engine.Sequencing;
using Game.UI.Run;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hub on the hero's root object: the rest of the run reaches the hero through it. It switches the
/// hero's input on and off (the controller component's enabled flag) and runs the hero's side of a
/// perk-up. The weapon and targeting hang off it; the room cameras and the perk-up timeline join it later
/// (PENDING: loot and room extras).
/// </summary>
public sealed partial class PlayerView : Component, IPlayerView
{
    public HeroCharacterView heroCharacterView = null!;
    public PlayerMovementController _playerMovementController = null!;
    public Collider _hitbox2D = null!;
    public PhysicsBody _rb2d = null!;
    public PlayerLevelCollisionController _levelCollisionController = null!;

    /// <summary>The blackboard of a hero built without a behaviour tree.</summary>
    public Blackboard _blackboard = new();
    public PlayerAimTarget? _playerAimTarget;
    public BehaviourTreeOwner? _behaviourTreeOwner;
    public WeaponProp? _weaponProp;

    /// <summary>The hero's own parts of the shared entry and exit sequences (<see cref="HeroTimelines"/>); none in a hero built without them.</summary>
    public PlayableDirector? entryLevelDirector;
    public PlayableDirector? exitLevelDirector;
    public PlayableDirector? entryDungeonDirector;
    public PlayableDirector? exitDungeonDirector;

    /// <summary>Where the model is drawn into when the hero leaves through a door; the exit moves it to the door.</summary>
    public Transform? teleportExitLocator;

    /// <summary>The perk-up choice; set by the run's perk-up controller (none: the perk-up ends at once).</summary>
    public Func<IEnumerator>? perkUpIntro;

    private UIAmmo? _uiAmmo;
    private UIRadialProgress? _uiRadialProgress;
    private UIInput? _uiInput;
    private PerkManager? _perkManager;
    private TargetManager? _targetManager;
    private readonly CameraImpulseStandIn _cameraImpulseSource = new();

    public void Construct(PerkManager perkManager, UIAmmo uiAmmo, UIRadialProgress uiRadialProgress, UIInput uiInput, [Engine.Injection.InjectOptional] TargetManager? targetManager)
    {
        _targetManager = targetManager;
        _perkManager = perkManager;
        _uiAmmo = uiAmmo;
        _uiRadialProgress = uiRadialProgress;
        _uiInput = uiInput;
    }

    public HeroCharacterView HeroCharacterView => heroCharacterView;

    public PlayerMovementController Controller => _playerMovementController;

    FightingGameActor IPlayerView.PlayerMovementController => _playerMovementController;

    public Collider hitbox2D => _hitbox2D;

    public PhysicsBody Rigidbody => _rb2d;

    public PlayerLevelCollisionController levelCollisionController => _levelCollisionController;

    public Blackboard BehaviourTreeBlackboard => _behaviourTreeOwner?.Blackboard ?? _blackboard;

    public PlayerAimTarget? AimTarget => _playerAimTarget;

    /// <summary>The transform of the monster the hero aims at; none without a target or once it is gone.</summary>
    public Engine.Runtime.Transform? AimTargetTransform =>
        _playerAimTarget?.Target is { IsDestroyed: false } target && target.SceneObject.ActiveInHierarchy ? target.Transform : null;

    public BehaviourTreeOwner? BehaviourTreeOwner => _behaviourTreeOwner;

    public WeaponProp? WeaponProp => _weaponProp;

    public TargetManager? TargetManager => _targetManager;

    public TargetManager? GetTargetManager() => _targetManager;

    public ICameraImpulseSource cameraImpulseSource => _cameraImpulseSource;

    /// <summary>Kills shake the camera once the room cameras frame the action (PENDING: loot and room extras); until then the calls are counted.</summary>
    public CameraImpulseStandIn CameraImpulseSource => _cameraImpulseSource;

    public UIAmmo? uiAmmo => _uiAmmo;

    public UIRadialProgress? uiRadialProgress => _uiRadialProgress;

    public UIInput? uiInput => _uiInput;

    public PerkManager? PerkManager => _perkManager;

    public PerkManager? GetPerkManager() => _perkManager;

    public float GetTickDamage(DamageOverTimeId id) => _playerMovementController.GetTickDamage(id);

    public void ActivatePlayerInput() => _playerMovementController.Activate();

    public void DisablePlayerInput() => _playerMovementController.Deactivate();

    public bool IsPlayerInputEnabled() => _playerMovementController.Enabled;

    /// <summary>Input goes off and stays off: the perk-up choice's outro turns it back on at its end.</summary>
    public IEnumerator CoHandlePerkUp()
    {
        DisablePlayerInput();
        if (perkUpIntro is not null)
            yield return StartRoutine(perkUpIntro());
    }
}
