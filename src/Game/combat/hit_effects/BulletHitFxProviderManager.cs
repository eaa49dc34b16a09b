using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The ordered perk behaviour of the hero's bullet hits (content: the world's hit-effect data). Each call
/// walks <see cref="_providers"/> in order and calls every provider that answers that point of a hit.
/// The hero composition injects the manager and each provider per run.
/// </summary>
public sealed class BulletHitFxProviderManager : IBulletHitFxProviderManager
{
    public BulletHitFxProvider[] _providers = [];

    private PlayerView? _playerView;

    public IReadOnlyList<BulletHitFxProvider> BulletHitFxProviders => _providers;

    public void Construct(PlayerView playerView) => _playerView = playerView;

    public void OnBeforeDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
        if (bullet is not Bullet b || monster is not MonsterActorFacade m)
            return;
        foreach (var provider in _providers)
        {
            if (provider is BulletHitFxProvider.IBeforeDamageCalculationHandler handler)
                handler.OnBeforeCalculateDamage(_playerView, b, m, perkManager);
        }
    }

    public void OnAfterDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
        if (bullet is not Bullet b || monster is not MonsterActorFacade m)
            return;
        foreach (var provider in _providers)
        {
            if (provider is BulletHitFxProvider.IAfterDamageCalculationHandler handler)
                handler.OnAfterDamageCalculated(_playerView, b, m, perkManager);
        }
    }

    public void OnHitLevel(IPlayerBullet bullet, CollisionInfo collision, PerkManager perkManager)
    {
        if (bullet is not Bullet b)
            return;
        foreach (var provider in _providers)
        {
            if (provider is BulletHitFxProvider.IHitLevelHandler handler)
                handler.OnHitLevel(b, collision, perkManager);
        }
    }
}
