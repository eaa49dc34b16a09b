using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A piercing bullet counts one more monster passed, after this hit's damage (so the first takes it all).</summary>
public sealed class BulletHitFxPiercingShot : BulletHitFxProvider, BulletHitFxProvider.IAfterDamageCalculationHandler
{
    public void OnAfterDamageCalculated(PlayerView? playerView, Bullet bullet, MonsterActorFacade monster, PerkManager perkManager)
    {
        if (bullet.CanPierce)
            bullet.PierceCount++;
    }
}
