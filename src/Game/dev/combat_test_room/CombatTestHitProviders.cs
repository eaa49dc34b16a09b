using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>The test room's bullets have no hit providers (no shock, chain, pierce or bounce).</summary>
public sealed class CombatTestHitProviders : IBulletHitFxProviderManager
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
