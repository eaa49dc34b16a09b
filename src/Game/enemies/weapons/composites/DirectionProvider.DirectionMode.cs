/*
 * Chooses the source from which GetDirection takes its vector, by explicit numbers.
 */
namespace _Wickerby.Scripts.Core.Enemy.Weapon;

public sealed partial class DirectionProvider
{
    public enum DirectionMode
    {
        Blackboard = 0,
        World = 1,
        FirePoint = 2,
        MonsterWeaponPropFirePoint = 3,
    }
}
