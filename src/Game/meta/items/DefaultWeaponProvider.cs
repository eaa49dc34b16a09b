using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>The weapon a run uses when no weapon is equipped.</summary>
public sealed class DefaultWeaponProvider : ItemProvider
{
    /// <summary>The item's id when it is a weapon id (or a subtype); none otherwise.</summary>
    public WeaponId? GetWeaponId() => item?.itemId as WeaponId;
}
