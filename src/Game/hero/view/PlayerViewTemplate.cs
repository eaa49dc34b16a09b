using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Effects;
using Engine.Physics;
using Engine.Runtime;
using _Wickerby.Scripts.Core.Level;
using Game.UI;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// How a hero's object is laid out (a hero's "playerViewPrefab"): the root carries the view, the body and
/// the controller; children carry the level colliders (alive box, knocked-out circle), the hit box, the
/// four probe points and the model, and, where the hero's file gives them, the jump's special launchers
/// (under the model) and the power shield (its ring a child of the root). Sizes are world units with the
/// feet at the root's position.
/// </summary>
public sealed class PlayerViewTemplate
{
    /// <summary>The hero's behaviour graph (content/behaviours): aims, charges, fires and reloads.</summary>
    public Engine.Behaviour.BehaviourGraph? behaviourGraph;

    public Vector2 aliveColliderSize = new(1.4f, 2.4f);
    [Positive]
    public float knockedOutColliderRadius = 0.8f;
    public Vector2 hitboxSize = new(1.4f, 2.4f);

    /// <summary>The ground probe's origin sits inside the body, so a landing stops at most 0.2 units above the floor.</summary>
    [Positive]
    public float groundCheckerHeight = 0.45f;
    public float sideCheckerOffset = 0.88f;
    [Positive]
    public float sideCheckerHeight = 1.2f;
    [Positive]
    public float topCheckerHeight = 2.52f;
    public float bounciness = 0.55f;

    /// <summary>The launchers a jump fires (special projectiles); none: the hero throws nothing.</summary>
    public SpecialBulletMasterSettings? specialBulletMaster;

    /// <summary>The power shield; none: the hero has no shield whatever its perks.</summary>
    public PowerShieldSettings? powerShield;

    /// <summary>The hero's own body, shade and eye colours; a colour left out takes the palette's hero colour.</summary>
    [ColorText]
    public string? bodyColor;

    [ColorText]
    public string? shadeColor;

    [ColorText]
    public string? eyeColor;

    public PlayerView Build(Engine.Runtime.Runtime runtime, Palette palette)
    {
        var root = runtime.CreateObject("Player");
        root.Layer = LayerConstants.Player;
        var body = root.AddComponent<PhysicsBody>();
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        // Swept against the static world, so a fast fall never passes through a thin bridge.
        body.IsBullet = true;

        var levelCollision = Child(root, "Level Collision", LayerConstants.LevelActor);
        var alive = Child(levelCollision, "Alive", LayerConstants.LevelActor).AddComponent<BoxCollider>();
        alive.Size = aliveColliderSize;
        alive.Offset = new Vector2(0f, aliveColliderSize.Y / 2f);
        var knockedOut = Child(levelCollision, "Knocked Out", LayerConstants.LevelActor).AddComponent<CircleCollider>();
        knockedOut.Radius = knockedOutColliderRadius;
        knockedOut.Offset = new Vector2(0f, knockedOutColliderRadius);
        knockedOut.Enabled = false;
        var collisions = levelCollision.AddComponent<PlayerLevelCollisionController>();
        collisions.aliveCollider = alive;
        collisions.knockedOutCollider = knockedOut;
        collisions._colliders = [alive, knockedOut];

        var hitbox = Child(root, "Hitbox", LayerConstants.Player).AddComponent<BoxCollider>();
        hitbox.Size = hitboxSize;
        hitbox.Offset = new Vector2(0f, hitboxSize.Y / 2f);
        hitbox.IsTrigger = true;

        var pmc = root.AddComponent<PlayerMovementController>();
        pmc.rb2d = body;
        pmc.groundChecker = Point(root, "Ground Checker", new Vector3(0f, groundCheckerHeight, 0f));
        pmc.frontChecker = Point(root, "Front Checker", new Vector3(sideCheckerOffset, sideCheckerHeight, 0f));
        pmc.backChecker = Point(root, "Back Checker", new Vector3(-sideCheckerOffset, sideCheckerHeight, 0f));
        pmc.topChecker = Point(root, "Top Checker", new Vector3(0f, topCheckerHeight, 0f));
        pmc._target = Point(root, "Target", new Vector3(0f, 1.2f, 0f));
        pmc.knockoutAirborneMaterial = new PhysicsMaterial(0.4f, bounciness);
        body.Material = pmc.regularMaterial;

        var view = root.AddComponent<PlayerView>();
        view._playerMovementController = pmc;
        view._rb2d = body;
        view._hitbox2D = hitbox;
        view._levelCollisionController = collisions;
        view.heroCharacterView = BuildModel(root, view, pmc, palette);
        view.heroCharacterView.look = new HeroLook(Colour(bodyColor), Colour(shadeColor), Colour(eyeColor));
        if (specialBulletMaster is not null)
            PerkAbilityBuilder.BuildJumpBulletMaster(view.heroCharacterView.Transform, pmc, specialBulletMaster);
        if (powerShield is not null)
            PerkAbilityBuilder.BuildPowerShield(view, powerShield);

        // The hero's parts of the entry and exit sequences move its model between these points.
        var dropStart = Point(root, "Drop Start", new Vector3(0f, 4f, 0f));
        var riseEnd = Point(root, "Rise End", new Vector3(0f, 9f, 0f));
        view.teleportExitLocator = Point(root, "Teleport Exit Locator", Vector3.Zero);
        var model = view.heroCharacterView.Transform;
        view.entryDungeonDirector = HeroTimelines.CreateDirector(CoreTimelines.EntryDungeon, root, model, dropStart, view.teleportExitLocator, riseEnd);
        view.entryLevelDirector = HeroTimelines.CreateDirector(CoreTimelines.EntryLevel, root, model, dropStart, view.teleportExitLocator, riseEnd);
        view.exitLevelDirector = HeroTimelines.CreateDirector(CoreTimelines.ExitLevel, root, model, dropStart, view.teleportExitLocator, riseEnd);
        view.exitDungeonDirector = HeroTimelines.CreateDirector(CoreTimelines.ExitDungeon, root, model, dropStart, view.teleportExitLocator, riseEnd);

        // The aim marker sits in the world, not under the hero: it stays where a target was set.
        var marker = runtime.CreateObject("Aim Target");
        marker.Transform.SetParent(root.Transform, true);
        view._playerAimTarget = marker.AddComponent<PlayerAimTarget>();
        var tree = root.AddComponent<Engine.Behaviour.BehaviourTreeOwner>();
        view._behaviourTreeOwner = tree;
        tree.Graph = behaviourGraph;
        return view;
    }

    private static Engine.Rendering.Color? Colour(string? hex) => hex is null ? null : Engine.Rendering.Color.FromHex(hex);

    private static HeroCharacterView BuildModel(SceneObject root, PlayerView view, PlayerMovementController pmc, Palette palette)
    {
        var model = Child(root, "Model", LayerConstants.Player);
        var animator = model.AddComponent<Animator>();
        HeroCharacterAnimationController.Declare(animator.parameters);
        var animation = model.AddComponent<HeroCharacterAnimationController>();
        animation.playerView = view;
        animation.animator = animator;

        var vfx = new HeroCharacterVfxController
        {
            pmc = pmc,
            run = Effect(model, "Run Dust", 0.6f, looping: true),
            jump = Effect(model, "Jump Dust", 0.35f, looping: false),
            airJump = Effect(model, "Air Jump Ring", 0.3f, looping: false),
            land = Effect(model, "Land Dust", 0.3f, looping: false),
        };
        model.AddComponent(vfx);
        var audio = model.AddComponent<CharacterAudio>();
        model.AddComponent<PlayerCharacterAudio>();

        var hit = model.AddComponent<HeroCharacterHitEffectController>();
        var hero = model.AddComponent<HeroCharacterView>();
        hero.hitEffectController = hit;
        hero.animator = animator;
        hero.animationController = animation;
        hero.vfxController = vfx;
        hero.characterAudio = audio;
        hero.palette = palette;
        hero.pmc = pmc;
        hero.gunContainer = Point(model, "Gun Container", new Vector3(0.75f, 1.1f, 0f));
        return hero;
    }

    private static ParticleEffect Effect(SceneObject parent, string name, float duration, bool looping)
    {
        var effect = Child(parent, name, parent.Layer).AddComponent<ParticleEffect>();
        effect.PlayOnEnable = false;
        effect.Duration = duration;
        effect.Looping = looping;
        return effect;
    }

    private static SceneObject Child(SceneObject parent, string name, int layer)
    {
        var child = parent.Runtime.CreateObject(name);
        child.Layer = layer;
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 local)
    {
        var child = Child(parent, name, parent.Layer);
        child.Transform.LocalPosition = local;
        return child.Transform;
    }
}
