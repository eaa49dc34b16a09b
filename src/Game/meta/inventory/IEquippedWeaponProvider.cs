/*
 * Gives the equipped weapon as an id only; the result may be null.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Inventory;

public interface IEquippedWeaponProvider
{
    WeaponId? GetEquippedWeaponId();
}
