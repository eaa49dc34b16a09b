using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using _Wickerby.Scripts.Core.Enemy.Model;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Animation;
using Engine.Behaviour;
using Engine.Effects;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The record's arsenal: the monster's own timed shots (the task "Fire" drives them), its weapons, each on a
/// child of "Weapons" named after it (a composite's parts on children of their own, named by index), the gun
/// it holds in the model's weapon slot, and the graph variables it fills with these parts by path.
/// </summary>
public sealed partial class MonsterTemplate
{
    public const string WeaponsName = "Weapons";
    public const string PropName = "Prop";
    public const string ModelName = "Model";
    public static readonly string WeaponSlotPath = ModelName + "/" + MonsterWeaponPropController.WeaponSlotName;
    public static readonly string PropPath = WeaponSlotPath + "/" + PropName;
    public static readonly string FirePointPath = PropPath + "/" + MonsterWeaponProp.FirePointName;

    public MonsterActorFacade.FireConfig fireConfig = new();
    public List<MonsterWeaponEntry> weapons = new();
    public MonsterWeaponPropSettings? weaponProp;
    public List<GraphComponentBinding> graphComponents = new();

    /// <summary>The arsenal's part of <see cref="RootComponentTypes"/>: the hold on the gun, when there is one.</summary>
    private IReadOnlyList<Type> ArsenalRootComponentTypes => weaponProp is null ? [] : [typeof(MonsterWeaponPropController)];

    /// <summary>
    /// The component types a built monster carries on the object at <paramref name="path"/>, as far as the
    /// arsenal's checks need them (the root, the gun, its muzzle, the weapons); null for a path it does not build.
    /// </summary>
    public IReadOnlyList<Type>? ComponentTypesAt(string path)
    {
        if (path.Length == 0)
            return RootComponentTypes;
        if (path == ModelName)
            return [];
        if (weaponProp is { } prop)
        {
            if (path == WeaponSlotPath || path == FirePointPath)
                return [];
            if (path == PropPath)
                return PropComponentTypes(prop.kind);
        }

        foreach (var (weaponPath, weapon) in WeaponPaths())
        {
            if (weaponPath == path)
                return [weapon.GetType()];
        }

        return null;
    }

    /// <summary>Every weapon with the path of the object it is built on, parents before their parts.</summary>
    public IEnumerable<(string Path, BaseFireConfigProvider Weapon)> WeaponPaths()
    {
        foreach (var entry in weapons)
        {
            if (entry?.weapon is null)
                continue;
            foreach (var pair in WithParts(WeaponsName + "/" + entry.name, entry.weapon))
                yield return pair;
        }
    }

    private static IEnumerable<(string, BaseFireConfigProvider)> WithParts(string path, BaseFireConfigProvider weapon)
    {
        yield return (path, weapon);
        var parts = weapon.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is null)
                continue;
            foreach (var pair in WithParts(path + "/" + i, parts[i]))
                yield return pair;
        }
    }

    private static IReadOnlyList<Type> PropComponentTypes(MonsterWeaponPropSettings.PropKind kind) => kind switch
    {
        MonsterWeaponPropSettings.PropKind.Sniper => [typeof(MonsterSniperWeaponPropAnimationController), typeof(Animator)],
        MonsterWeaponPropSettings.PropKind.Humanoid => [typeof(MonsterWeaponProp), typeof(HVEnemyWeaponProp), typeof(GunLock), typeof(ParticleEffect)],
        _ => [typeof(MonsterWeaponProp)],
    };

    /// <summary>Builds the gun, the weapons and the monster's own shots, then fills the graph's variables with them.</summary>
    private void BuildArsenal(SceneObject root, SceneObject model, MonsterActorFacade facade, BehaviourTreeOwner tree)
    {
        facade._fireConfig = AuthoredCopy.Of(fireConfig);
        if (weaponProp is { } prop)
            BuildProp(root, model, prop);
        if (weapons.Count > 0)
        {
            var holder = root.Runtime.CreateObject(WeaponsName, root.Transform);
            foreach (var entry in weapons)
                AddWeapon(root.Runtime.CreateObject(entry.name, holder.Transform), AuthoredCopy.Of(entry.weapon));
        }

        foreach (var binding in graphComponents)
            binding.Fill(tree.Blackboard, root);
    }

    private static void AddWeapon(SceneObject holder, BaseFireConfigProvider weapon)
    {
        holder.AddComponent(weapon);
        var parts = weapon.Parts;
        for (int i = 0; i < parts.Count; i++)
            AddWeapon(holder.Runtime.CreateObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture), holder.Transform), parts[i]);
    }

    private static void BuildProp(SceneObject root, SceneObject model, MonsterWeaponPropSettings settings)
    {
        var slot = root.Runtime.CreateObject(MonsterWeaponPropController.WeaponSlotName, model.Transform);
        slot.Transform.LocalPosition = new Vector3(settings.slot, 0f);
        var gun = root.Runtime.CreateObject(PropName, slot.Transform);
        var muzzle = root.Runtime.CreateObject(MonsterWeaponProp.FirePointName, gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(settings.muzzle, 0f);
        MonsterWeaponProp weaponProp;
        switch (settings.kind)
        {
            case MonsterWeaponPropSettings.PropKind.Sniper:
                var animator = gun.AddComponent<Animator>();
                animator.parameters.Add(MonsterSniperWeaponPropAnimationController.LaserActiveName, AnimatorControllerParameterType.Bool);
                weaponProp = gun.AddComponent(new MonsterSniperWeaponPropAnimationController { firePoint = muzzle.Transform, animator = animator });
                break;
            case MonsterWeaponPropSettings.PropKind.Humanoid:
                weaponProp = gun.AddComponent(new MonsterWeaponProp { firePoint = muzzle.Transform });
                var flash = gun.AddComponent(new ParticleEffect { Duration = settings.muzzleFlashDuration, PlayOnEnable = false });
                gun.AddComponent(new HVEnemyWeaponProp { particleSystem = flash });
                gun.AddComponent<GunLock>();
                break;
            default:
                weaponProp = gun.AddComponent(new MonsterWeaponProp { firePoint = muzzle.Transform });
                break;
        }

        root.AddComponent(new MonsterWeaponPropController { weaponProp = weaponProp, weaponPropContainer = slot.Transform });
    }
}
