using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Hit providers that do nothing (no shock, chain, pierce or bounce): a hero without a gun has no bullet
/// for the world's providers to act on, so its hits are plain damage.
/// </summary>
public sealed class NullBulletHitFxProviderManager : IBulletHitFxProviderManager
{
    public void OnBeforeDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
    }

    public void OnAfterDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
    }

    public void OnHitLevel(IPlayerBullet bullet, CollisionInfo collision, PerkManager perkManager)
    {
    }
}
