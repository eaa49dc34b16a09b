/*
 * Classifies muzzles so that BulletMaster can scale each bullet's damage by kind.
 */
namespace _Wickerby.Scripts.Core.Player;

public enum PlayerWeaponFirePointType
{
    ForwardSingle = 0,
    ForwardDouble = 1,
    ForwardTriple = 2,
    BackSingle = 3,
    BackDouble = 4,
    BackTriple = 5,
    Diagonal = 6,
    ShotgunSpecial = 7,
}
