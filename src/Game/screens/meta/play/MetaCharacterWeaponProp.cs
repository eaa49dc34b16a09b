using _Wickerby.Data.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One weapon's prop in the hero's hand.</summary>
public sealed class MetaCharacterWeaponProp : Component
{
    public WeaponId? weaponId;

    public WeaponId? WeaponId => weaponId;
}
