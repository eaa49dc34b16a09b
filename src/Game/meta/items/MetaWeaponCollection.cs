/*
 * Finds a weapon's meta data by id object or by short id text, searching the authored array in
 * order; no match gives null.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

public sealed class MetaWeaponCollection : ContentAsset
{
    [Required]
    public MetaWeapon[] weapons = [];

    public MetaWeapon? Get(WeaponId? weaponId) => Array.Find(weapons, w => ReferenceEquals(w.weaponId, weaponId));

    /// <summary>
    /// Compares short ids by ordinal value, so case matters, and the first match wins.
    /// </summary>
    public MetaWeapon? GetFromIdentifier(string weaponIdentifier) =>
        Array.Find(weapons, w => string.Equals(w.weaponId?.ShortId, weaponIdentifier, StringComparison.Ordinal));
}
