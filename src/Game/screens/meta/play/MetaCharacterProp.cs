using _Wickerby.Scripts.Utils.Extensions;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>On every hero model: the hand slot the weapon prop is put in.</summary>
public sealed class MetaCharacterProp : Component
{
    public const string WeaponSlotName = "R_Weapon_Slot";
    public const string LegacyWeaponSlotName = "Gun";

    public Transform? weaponContainer;

    public Transform? WeaponContainer => weaponContainer;

    /// <summary>Set-up of a model: the first descendant named "R_Weapon_Slot", depth first, the model's own object excluded.</summary>
    public void FindWeaponContainer() => weaponContainer = Transform.FindDescendantDepthFirst(WeaponSlotName);

    /// <summary>The same for models of the older rig, whose slot is "Gun".</summary>
    public void FindWeaponContainerHalvaneLegacy() => weaponContainer = Transform.FindDescendantDepthFirst(LegacyWeaponSlotName);
}
