using System.Numerics;
using Engine.Behaviour;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Data.Id;
using Engine.Animation;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// One monster record (content/monsters): its id, baseline values, how it stands on a spawn point, its
/// flags, size in world units, colours, sounds and hit flash. Its instances are pooled: the root carries the
/// body, the bullet-facing trigger on the enemy layer, the tree owner, the drawn shape, the hub of these parts
/// (<see cref="MonsterView"/>), the animation manager and the monster; the model child carries the hit flash
/// and the animator, another child the collider that meets the level. The object's position is the body's
/// centre, which is also its target. The record's arsenal (its shots, weapons and gun) is built by
/// <see cref="BuildArsenal"/>, in MonsterTemplate.Arsenal.cs.
/// </summary>
public sealed partial class MonsterTemplate : ContentAsset, IContentValidator, ITemplateSource
{
    public MonsterId monsterId = null!;
    public MonsterDifficultyBaseline baseline = MonsterDifficultyBaseline.ForNewMonster();
    public MonsterActorFacade.SpawnPointSnapMode snapMode = MonsterActorFacade.SpawnPointSnapMode.WorldColliderBottom;
    public MonsterActorFacade.FacingProvider facingProvider;
    public bool isImmuneToHeadShots;
    public bool isImmuneToKnockback;
    public bool crushesDestructibleTiles;
    public bool flying;
    public bool hasOnKilledPayload;
    public PayloadId? onKilledPayload;

    /// <summary>The shockwave its slam sends along the floor (its graph fires it); none for a monster that does not slam.</summary>
    public Shockwave.TileShockwaveConfig? tileShockwave;

    /// <summary>Which animation manager the view carries (a grunt also aims and writes "angle").</summary>
    public MonsterAnimationKind animationKind;

    /// <summary>The monster's own camera shake, for graphs that shake the camera; none for most.</summary>
    public MonsterCameraImpulseSettings? cameraImpulse;
    public ActorAttribute[] attributes = [];
    [Positive]
    public float width = 2f;
    [Positive]
    public float height = 2f;

    /// <summary>Cells the body spans upwards, for the wall and climb probes.</summary>
    [Positive]
    public int TileHeight = 1;
    [NonNegative]
    public float moveSpeed = 10f;
    [Positive]
    public float wallCheckDistance = 1.6f;

    /// <summary>The body's gravity scale at rest; absent, a flyer floats (0) and a walker falls (1).</summary>
    [Finite]
    public float? gravityScale;

    /// <summary>How round the drawn body is: its corner radius as a share of its smaller side (0 a box, 0.5 a pill).</summary>
    public float roundness = 0.42f;

    /// <summary>How many eyes are drawn, 1 to 3.</summary>
    public int eyes = 2;
    [ColorText]
    public string body = "#8c4a6a";
    [ColorText]
    public string accent = "#f0d6e0";
    public MonsterSounds sounds = new();

    /// <summary>The hit flash: "hit_strength" (0 to 1) over seconds from the hit; every hit plays it from its start.</summary>
    [Required]
    public AnimationCurve hitFlash = DefaultHitFlash();

    /// <summary>The monster's behaviour graph (content/behaviours); none: it stands where it is placed.</summary>
    public BehaviourGraph? behaviourGraph;

    private Template? template;

    public Template Template => template ??= new Template(name, Build);

    public float RestGravityScale => gravityScale ?? (flying ? 0f : 1f);

    /// <summary>Full white for a frame or two, gone after 0.15 s: for monsters built in code.</summary>
    public static AnimationCurve DefaultHitFlash() => new(new Keyframe(0f, 1f), new Keyframe(0.04f, 1f), new Keyframe(0.15f, 0f));

    public void Validate(ContentValidation validation)
    {
        if (hasOnKilledPayload && onKilledPayload is null)
            validation.Error(nameof(onKilledPayload), "a monster with an on-killed payload must name it");
        if (cameraImpulse is { } impulse && !(float.IsFinite(impulse.duration) && impulse.duration > 0f && float.IsFinite(impulse.amplitude) && impulse.amplitude > 0f))
            validation.Error(nameof(cameraImpulse), "a camera shake needs a finite time and amplitude above 0");
        if (roundness is < 0f or > 0.5f)
            validation.Error(nameof(roundness), "lies from 0 (a box) to 0.5 (a pill)");
        if (eyes is < 1 or > 3)
            validation.Error(nameof(eyes), "a monster has 1 to 3 eyes");
        ValidateHitFlash(validation);
        ValidateArsenal(validation);
        ValidateHumanoid(validation);
    }

    /// <summary>
    /// The component types <see cref="Build"/> puts on the monster's root, where tasks find their agents (a
    /// test compares them with a built monster, so the two stay one list).
    /// </summary>
    public IReadOnlyList<Type> RootComponentTypes => [.. BodyComponentTypes, .. ArsenalRootComponentTypes, .. SlamComponentTypes, .. HumanoidRootComponentTypes];

    private IEnumerable<Type> SlamComponentTypes =>
        (tileShockwave is null ? [] : new[] { typeof(FireTileShockwaveProvider) }).Concat(cameraImpulse is null ? [] : [typeof(MonsterCameraImpulseSource)]).Append(typeof(MonsterAudio)).Append(typeof(MonsterAimLine));

    private IReadOnlyList<Type> BodyComponentTypes => flying
        ? [typeof(PhysicsBody), typeof(BoxCollider), typeof(BehaviourTreeOwner), typeof(MonsterShapeView), typeof(MonsterView), typeof(MonsterAnimationManager), typeof(MonsterActorFacade), typeof(OutOfBoundsResetter)]
        : [typeof(PhysicsBody), typeof(BoxCollider), typeof(BehaviourTreeOwner), typeof(MonsterShapeView), typeof(MonsterView), typeof(MonsterAnimationManager), typeof(MonsterActorFacade), typeof(OutOfBoundsResetter), typeof(MonsterGroundChecker), typeof(GroundedMonsterMovementController)];

    private void ValidateHitFlash(ContentValidation validation)
    {
        var keys = hitFlash.keys;
        if (keys.Count == 0 || !(hitFlash.MaxTime > 0f))
            validation.Error(nameof(hitFlash), "a hit flash needs keys that last beyond time 0");
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0 && keys[i].time < keys[i - 1].time)
                validation.Error($"hitFlash.keys[{i}].time", "keys must be in ascending time order");
            if (keys[i].value is < 0f or > 1f)
                validation.Error($"hitFlash.keys[{i}].value", "a hit strength lies from 0 to 1");
        }
    }

    private void Build(SceneObject root)
    {
        root.Layer = LayerConstants.Enemies;
        var physics = root.AddComponent<PhysicsBody>();
        physics.FixedRotation = true;
        physics.GravityScale = RestGravityScale;
        var hitBox = root.AddComponent<BoxCollider>();
        hitBox.IsTrigger = true;
        hitBox.Size = new Vector2(width, height);

        // The model comes first: the wobble moves the root's first child.
        var model = root.Runtime.CreateObject("Model", root.Transform);
        var worldObject = root.Runtime.CreateObject("World Collider", root.Transform);
        worldObject.Layer = LayerConstants.LevelActor;
        var world = worldObject.AddComponent<BoxCollider>();
        world.Size = new Vector2(width * 0.9f, height);

        var hitEffect = model.AddComponent(new EnemyHitEffectController { flash = hitFlash });
        var animator = model.AddComponent<Animator>();
        MonsterAnimationManager.AnimationId.Declare(animator.parameters);
        var tree = root.AddComponent<BehaviourTreeOwner>();
        // The hero's view is there from the start with its own type, so the graph's parameters of other
        // component types read through it instead of claiming the name first.
        tree.Blackboard.Add<IPlayerView?>(MonsterBlackboardKeys.PlayerView, null);
        tree.Graph = behaviourGraph;
        var view = root.AddComponent(new MonsterShapeView
        {
            animator = animator,
            size = new Vector2(width, height),
            body = Color.FromHex(body),
            accent = Color.FromHex(accent),
            flying = flying,
            roundness = roundness,
            eyes = eyes,
            model = model.Transform,
        });
        hitEffect._bodyRenderer = view;
        var hub = root.AddComponent(new MonsterView
        {
            rb2d = physics,
            actorCollider = hitBox,
            worldCollider = world,
            _characterAnimator = animator,
            shapeView = view,
            _enemyHitEffectController = hitEffect,
            monsterAudio = root.AddComponent(new MonsterAudio { hit = sounds.hit, explode = sounds.explode, hasIdleAudio = sounds.HasIdleAudio, idleStart = sounds.idleStart, idleStop = sounds.idleStop }),
        });

        // Monsters look left, towards where the hero enters, until their graph turns them.
        var manager = NewAnimationManager();
        (manager.monsterView, manager.faceTransform, manager._facingDirection) = (hub, view, -1);
        hub._animationManager = root.AddComponent(manager);
        if (manager is GruntAnimationManager)
            animator.parameters.Add(GruntAnimationManager.AngleName, AnimatorControllerParameterType.Float);
        var facade = root.AddComponent(new MonsterActorFacade
        {
            _monsterId = monsterId,
            _baseDifficulty = Copy(baseline),
            _spawnPointSnapMode = snapMode,
            _facingProvider = facingProvider,
            _isImmuneToHeadShots = isImmuneToHeadShots,
            _isImmuneToKnockback = isImmuneToKnockback,
            _crushesDestructibleTiles = crushesDestructibleTiles,
            isFlying = flying,
            _moveSpeed = moveSpeed,
            _tileHeight = TileHeight,
            wallCheckDistance = wallCheckDistance,
            sounds = sounds,
            hasOnKilledPayload = hasOnKilledPayload,
            onKilledPayload = onKilledPayload,
            behaviourTreeOwner = tree,
            blackboard = tree.Blackboard,
            body2D = physics,
            worldCollider = world,
            actorCollider = hitBox,
            monsterView = hub,
            view = view,
            healthbar = view.healthbar = root.Runtime.CreateObject("Healthbar", root.Transform).AddComponent(new _Wickerby.Scripts.UI.Core.UIHealthbar()),
        });
        hub.monsterFacade = facade;
        view.monster = facade;
        facade.body2D!.Material = facade.regularPhysicsMaterial;
        root.AddComponent(new OutOfBoundsResetter { monsterActorFacade = facade, behaviourTreeOwner = tree });
        BuildArsenal(root, model, facade, tree);
        if (IsHumanoid)
            BuildHumanoid(root, model, facade, view, physics);
        if (tileShockwave is not null)
            root.AddComponent(new FireTileShockwaveProvider { config = tileShockwave, _monster = facade });
        MonsterAimLine.AddTo(root, animator, facade);
        if (cameraImpulse is { } impulse)
            root.AddComponent(new MonsterCameraImpulseSource { duration = impulse.duration, amplitude = impulse.amplitude });
        if (flying)
            return;
        var feet = root.Runtime.CreateObject("Ground Checker", root.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -height * 0.5f, 0f);
        var ground = root.AddComponent(new MonsterGroundChecker { groundChecker = feet.Transform });
        hub.monsterGroundChecker = ground;
        var walker = root.AddComponent(new GroundedMonsterMovementController { _monsterActorFacade = facade, rb2d = physics, monsterGroundChecker = ground });
        walker.Enabled = false;
    }

    private MonsterAnimationManager NewAnimationManager() => animationKind switch
    {
        MonsterAnimationKind.Grunt => new GruntAnimationManager(),
        MonsterAnimationKind.Beast => new BeastAnimationManager(),
        MonsterAnimationKind.Floaty => new FloatyAnmationManager(),
        _ => new MonsterAnimationManager(),
    };

    private static MonsterDifficultyBaseline Copy(MonsterDifficultyBaseline b) => new()
    {
        meleeDamage = b.meleeDamage,
        rangedDamage = b.rangedDamage,
        fireCooldown = b.fireCooldown,
        globalFireCooldown = b.globalFireCooldown,
        splashDamage = b.splashDamage,
        hp = b.hp,
    };
}
