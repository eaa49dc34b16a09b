/*
 * Tags each knockback with its cause; HandleKnockbacks decays them all alike.
 */
namespace _Wickerby.Scripts.Core.Player;

public sealed partial class PlayerMovementController
{
    public enum KnockbackType
    {
        GunRecoil = 0,
        PlayerHitEnemy = 1,
        EnemyHitPlayer = 2,
        WallJump = 3,
    }
}
