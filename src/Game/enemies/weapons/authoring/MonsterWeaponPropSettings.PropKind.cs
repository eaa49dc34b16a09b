namespace _Wickerby.Scripts.Core.Enemy.Weapon;

public sealed partial class MonsterWeaponPropSettings
{
    public enum PropKind
    {
        /// <summary>A plain gun (<c>MonsterWeaponProp</c>).</summary>
        Plain = 0,

        /// <summary>A sniper's gun with a laser sight.</summary>
        Sniper = 1,

        /// <summary>A humanoid's gun: a muzzle flash per shot, held at a fixed tilt.</summary>
        Humanoid = 2,
    }
}
