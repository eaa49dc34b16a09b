/*
 * Selects a shot's extra muzzle effect, which Fire plays only after a bullet has spawned.
 */
namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class MonsterActorFacade
{
    public sealed partial class FireConfig
    {
        public sealed partial class Shot
        {
            public enum ShotEffect
            {
                None = 0,
                HVEnemyWeaponProp = 1,
            }
        }
    }
}
