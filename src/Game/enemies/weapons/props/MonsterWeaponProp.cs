using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Grunt;

/// <summary>A weapon held in a monster's rig; its muzzle's right axis is where its shots go.</summary>
public class MonsterWeaponProp : Component
{
    public const string FirePointName = "Fire Point";

    public Transform? firePoint;

    /// <summary>The muzzle; authoring takes the direct child "Fire Point" when none is set.</summary>
    public Transform? FirePoint => firePoint ??= SceneObject.FindChild(FirePointName)?.Transform;
}
