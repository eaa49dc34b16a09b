/*
 * Tells two kinds of dynamic shot apart by explicitly numbered values.
 */
namespace _Wickerby.Scripts.Core.Enemy.Weapon;

public sealed partial class DynamicShot
{
    public enum Mode
    {
        Grenade = 0,
        Projectie = 1,
    }
}
