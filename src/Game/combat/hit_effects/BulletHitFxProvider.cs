using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// One piece of perk behaviour on the hero's bullet hits (content: the world's hit-effect data, each named
/// by its "$type"). A provider answers one or more of the handler interfaces; the manager calls it at that
/// point of a hit. Providers are injected per run with that run's services.
/// </summary>
public abstract class BulletHitFxProvider
{
    /// <summary>Runs before the hit's damage is computed.</summary>
    public interface IBeforeDamageCalculationHandler
    {
        void OnBeforeCalculateDamage(PlayerView? playerView, Bullet bullet, MonsterActorFacade monster, PerkManager perkManager);
    }

    /// <summary>Runs after the hit's damage is computed, before the bullet's fate is decided.</summary>
    public interface IAfterDamageCalculationHandler
    {
        void OnAfterDamageCalculated(PlayerView? playerView, Bullet bullet, MonsterActorFacade monster, PerkManager perkManager);
    }

    /// <summary>Runs on a level contact, before the bounce count is compared with its maximum.</summary>
    public interface IHitLevelHandler
    {
        void OnHitLevel(Bullet bullet, CollisionInfo collision, PerkManager perkManager);
    }
}
