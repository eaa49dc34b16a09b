using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Every level contact counts one bounce, before the damage manager compares it with the bullet's maximum.</summary>
public sealed class BulletHitFxWallBounceBullet : BulletHitFxProvider, BulletHitFxProvider.IHitLevelHandler
{
    public void OnHitLevel(Bullet bullet, CollisionInfo collision, PerkManager perkManager) => bullet.WallBounceCount++;
}
