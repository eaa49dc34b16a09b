using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// What the hero's hits need: the bullet hit providers, the damage-over-time settings and the run's hit
/// services (<see cref="CombatInstaller"/>). The world's hit providers are content, injected with this
/// run's services, and act on the gun's bullets: a hero without a gun gets
/// <see cref="NullBulletHitFxProviderManager"/>. A context that already has hit providers keeps them (the
/// seam a rig overrides them through).
/// </summary>
public sealed class HeroHitsInstaller(CoreData coreData, WeaponConfiguration weapon) : Engine.Injection.Installer
{
    public const int ShockCenterPoolSize = 10;

    protected override void InstallBindings()
    {
        if (!Container.HasBinding<IBulletHitFxProviderManager>())
        {
            if (weapon.gfx is null)
                Container.BindInstance<IBulletHitFxProviderManager>(new NullBulletHitFxProviderManager());
            else
                BindWorldHitProviders(coreData.bulletHitEffectData);
        }

        Container.BindInstance(coreData.damageOverTimeData!.damageOverTimeSettingsList!);
        Container.Install(new CombatInstaller(coreData));
    }

    // The world's hit providers, injected with this run's services (content, so queued by hand), and the
    // shock centres they set off, pooled beside the impact effects.
    private void BindWorldHitProviders(BulletHitEffectData hitEffects)
    {
        var manager = hitEffects.bulletHitFxProviderManager;
        Container.QueueForInject(manager);
        foreach (var provider in manager._providers)
            Container.QueueForInject(provider);
        Container.BindInstance(manager);
        Container.BindInstance<IBulletHitFxProviderManager>(manager);
        if (hitEffects.shockCenter is { } shock)
        {
            Container.BindFactory<ShockEffectCenter, ShockEffectCenter.Factory>()
                .FromPool(shock.Template, ShockCenterPoolSize, HeroWeaponInstaller.HitFxPoolName)
                .NonLazy();
        }
    }
}
