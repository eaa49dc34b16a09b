using System.Numerics;
using _Wickerby.Scripts.Core.Character;
using _Wickerby.Scripts.Core.Enemy.Model;
using _Wickerby.Scripts.Core.Player;
using Engine.Animation;
using Engine.Content;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A record whose facing comes from a humanoid view (<see cref="MonsterActorFacade.FacingProvider.HalvaneCharacter"/>)
/// is built with a humanoid rig: the view on the root (where the arm tasks find it), under the model a flip
/// object, a body and the animated object with the rig's animator and its controller, one aiming arm with its
/// handle and one resting limb, the rig's drawing, and the hands that hold the gun of the weapon slot.
/// </summary>
public sealed partial class MonsterTemplate
{
    public const string FlipName = "Flip";
    public const string AnimatedName = "Animated";

    /// <summary>A humanoid's squash-and-stretch timings (content/character-tween-settings); none: the rig's defaults.</summary>
    public CharacterTweenAnimationSettings? characterTweenSettings;

    public bool IsHumanoid => facingProvider == MonsterActorFacade.FacingProvider.HalvaneCharacter;

    private IReadOnlyList<Type> HumanoidRootComponentTypes => IsHumanoid
        ? [typeof(LegacyCharacterView), typeof(LegacyCharacterShapeView), typeof(HumanoidGunHold)]
        : [];

    private void ValidateHumanoid(ContentValidation validation)
    {
        if (IsHumanoid && weaponProp?.kind != Weapon.MonsterWeaponPropSettings.PropKind.Humanoid)
            validation.Error(nameof(weaponProp), "a humanoid holds a humanoid's gun (weaponProp kind Humanoid)");
    }

    private void BuildHumanoid(SceneObject root, SceneObject model, MonsterActorFacade facade, MonsterShapeView shape, PhysicsBody physics)
    {
        var runtime = root.Runtime;
        var flip = runtime.CreateObject(FlipName, model.Transform);

        // Monsters look left until their graph turns them.
        flip.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var bodyObject = runtime.CreateObject("Body", flip.Transform);
        var animated = runtime.CreateObject(AnimatedName, bodyObject.Transform);
        var animator = animated.AddComponent<Animator>();
        global::Player.AnimationController.Declare(animator.parameters);
        var arm = runtime.CreateObject("Arm", model.Transform).AddComponent<AimController>();
        arm.solverTarget = runtime.CreateObject("Hand", model.Transform).Transform;
        var resting = runtime.CreateObject("Rest", model.Transform).AddComponent<RestingLimb>();
        var slot = root.FindDescendant(MonsterWeaponPropController.WeaponSlotName, depthFirst: true)!.Transform;
        var gun = slot.SceneObject.FindChild(PropName)!.Transform;
        var view = root.AddComponent(new LegacyCharacterView
        {
            characterTransform = root.Transform,
            flipViewDirectionTransform = flip.Transform,
            animator = animator,
            _characterTweenAnimationSettings = characterTweenSettings,
            gun = gun,
        });
        view.ikAim._activeAimingLimbs = [arm];
        view.ikAim._restingLimbs = [resting];
        view.SetIkAimEnabled(false);
        view.animationController = animated.AddComponent(new global::Player.AnimationController { legacyCharacterView = view, rb2d = physics, gameActor = facade, animator = animator });
        facade.legacyCharacterView = view;
        shape.drawsBody = false;
        var arms = root.AddComponent(new LegacyCharacterShapeView
        {
            view = view,
            animated = animated.Transform,
            size = new Vector2(width, height),
            body = Engine.Rendering.Color.FromHex(body),
            accent = Engine.Rendering.Color.FromHex(accent),
            monsterShape = shape,
        });
        root.GetComponent<MonsterWeaponPropController>()!.followsFacing = false;
        root.AddComponent(new HumanoidGunHold { view = view, arms = arms, slot = slot, gun = gun });
    }
}
