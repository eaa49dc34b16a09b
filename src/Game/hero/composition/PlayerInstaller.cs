using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Game.UI;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Creates the hero and binds what the hero and its perks need into the run's container, in the order of
/// the hero's composition. Steps whose services have not landed yet (axes) join with the issues that bring
/// them; the hit services of the damage manager are installed here until the monsters' composition brings
/// its own. The world's bullet hit providers are content, injected here for each run.
/// No checks of its own: a missing asset fails the build with the container's error.
/// </summary>
public sealed class PlayerInstaller(Palette palette, CurrencyConfigCollection currencies) : Engine.Injection.Installer
{
    public const string PlayerNamePrefix = "Player ";
    public const string StartingPerksId = "starting-perks";
    public const int BulletPoolSize = 30;
    public const string BulletPoolName = "Pool Bullets";
    public const int HitFxPoolSize = 30;
    public const int ShockCenterPoolSize = 10;
    public const string HitFxPoolName = "Pool Bullet Hit FX";

    private CoreLaunchConfig _coreLaunchConfig = null!;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    protected override void InstallBindings()
    {
        var hero = _coreLaunchConfig.playerCharacterConfiguration!;
        var world = _coreLaunchConfig.worldSettings!;
        var coreData = world.coreData!;

        // 3-4: the hero's configuration, its movement settings for the controller only.
        Container.BindInstance(hero);
        Container.BindInstance(hero.coreSettings.movementSettings!).OnlyInto<PlayerMovementController>();

        // 6-7: the hero's object, its view and its controller.
        var view = hero.coreSettings.playerViewPrefab.Build(Container.Runtime, palette);
        view.SceneObject.Name = PlayerNamePrefix + hero.name;
        Container.BindInstance(view);
        Container.BindInstance<IPlayerView>(view);
        Container.BindInstance(view.Controller);

        // 9: damage over time settings; 11: perks.
        Container.BindInstance(coreData.damageOverTimeData!.damageOverTimeSettingsList!);
        Container.Bind<PerkManager.PerkCollection>().AsSingle();
        Container.Bind<PerkManager>().AsSingle();
        Container.Bind<PerkEventManager>().AsSingle();

        // 20-21: starting perks through the world's perk table.
        var table = coreData.perkData!.perkTable!;
        var startingPerks = table.Convert(_coreLaunchConfig.perkSerialNumbers, Container.Runtime.Log).ToArray();
        Container.BindInstance(startingPerks).WithId(StartingPerksId);
        Container.BindInstance(table);
        Container.BindInstance(coreData.perkData.healthReceiverSettings);

        // 14: the selected weapon, its gun in the hero's hands, its pooled bullets and their hit effects;
        // 15: targeting.
        var weapon = _coreLaunchConfig.weaponConfiguration!;
        Container.BindInstance(weapon);
        if (weapon.gfx is { } gfx)
        {
            var prop = WeaponBuilder.BuildGun(view.HeroCharacterView.gunContainer, gfx, view.AimTarget);
            view._weaponProp = prop;
            view.Controller.weaponProp = prop;
            Container.Bind<PlayerBulletRegistry>().AsSingle();
            BindImpactEffects(gfx);
            Container.BindFactory<Bullet, Bullet.Factory>().FromPool(WeaponBuilder.BulletTemplate(gfx), BulletPoolSize, BulletPoolName);
        }

        Container.BindInterfacesAndSelfTo<TargetManager>().AsSingle();

        // 24: the revive rules.
        Container.BindInstance(world.reviveSettings!);
        Container.Bind<ReviveManager>().AsSingle();

        // 26-27: the special projectiles' registry, spawner and pools.
        Container.Install(new JumpProjectileInstaller(coreData));

        // The hit services (damage, damage over time, area effects, damage texts); the monsters' registry
        // comes from the run's enemy installer; a hero without a gun keeps the test room's empty hit providers.
        if (weapon.gfx is null)
            Container.BindInstance<IBulletHitFxProviderManager>(new NullBulletHitFxProviderManager());
        else
            BindHitProviders(coreData.bulletHitEffectData);
        Container.Install(new CombatInstaller(coreData));
        Container.Bind<CoreGameManager>().AsSingle();

        // 22: health perks heal the hero.
        Container.Bind<PlayerHealthPerkReceiver>().AsSingle().NonLazy();

        // 28-29: the run's signal bus and wallet.
        Container.Install(new SignalBusInstaller());
        Container.BindInterfacesAndSelfTo<WalletManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerRoomEntry>().AsSingle().NonLazy();

        // 30: the currencies the run's loot pays in (the game's one collection until loot settings carry their own).
        Container.BindInstance(currencies);
    }

    // 16-17: each spawner gets the weapon bullet's id and a warm pool of that impact, visible to it only.
    private void BindImpactEffects(WeaponGFXSettings gfx)
    {
        Container.BindInstance(gfx.bulletId).OnlyInto<BulletHitLevelFxSpawner>();
        Container.Bind<BulletHitLevelFxSpawner>().AsSingle();
        Container.BindFactory<MonoEffect, MonoEffect.Factory>()
            .FromPool(WeaponBuilder.HitFxTemplate("Bullet Hit Level Fx", gfx.impactLevel, character: false, gfx.look), HitFxPoolSize, HitFxPoolName)
            .OnlyInto<BulletHitLevelFxSpawner>()
            .NonLazy();
        Container.Bind<BulletHitCharacterFxSpawner>().AsSingle();
        Container.BindInstance(gfx.bulletId).OnlyInto<BulletHitCharacterFxSpawner>();
        Container.BindFactory<MonoEffect, MonoEffect.Factory>()
            .FromPool(WeaponBuilder.HitFxTemplate("Bullet Hit Character Fx", gfx.impactMain, character: true, gfx.look), HitFxPoolSize, HitFxPoolName)
            .OnlyInto<BulletHitCharacterFxSpawner>()
            .NonLazy();
    }

    // 1, 5, 19: the world's hit providers, injected with this run's services, and the shock centres they set off.
    private void BindHitProviders(BulletHitEffectData hitEffects)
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
                .FromPool(shock.Template, ShockCenterPoolSize, HitFxPoolName)
                .NonLazy();
        }
    }
}
