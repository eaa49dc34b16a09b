using Engine.Physics;
using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The hero bullet's hit providers (shock before the damage; chain shot and piercing after it; wall
/// bounce on level contacts). The damage manager calls them around its own work.
/// </summary>
public interface IBulletHitFxProviderManager
{
    void OnBeforeDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager);

    void OnAfterDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager);

    /// <summary>The collision is the physics contact, passed on untouched.</summary>
    void OnHitLevel(IPlayerBullet bullet, CollisionInfo collision, PerkManager perkManager);
}
