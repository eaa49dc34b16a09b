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
/// The hero's composition in the run scene, from the run's launch configuration, in this order: the hero's
/// view and controller (<see cref="HeroViewInstaller"/>); its perks, starting with the run's perks through the
/// world's perk table (<see cref="HeroPerksInstaller"/>); the perk-up choice's table and perk looks
/// (<see cref="PerkUpInstaller"/>); its weapon and bullets (<see cref="HeroWeaponInstaller"/>);
/// the special projectiles the perks launch (<see cref="JumpProjectileInstaller"/>); the thrown axe's service,
/// registry and warm pool, round the revive rules; its hits (<see cref="HeroHitsInstaller"/>); the run's game
/// manager; the health perks' receiver; the run's signal bus, wallet and room entry; the currencies the run's
/// loot pays in. The hit services of the damage manager are installed here until the
/// monsters' composition brings its own (PENDING: monster arsenal); the monsters' registry comes from the
/// run's enemy installer. No checks of its own: a missing asset fails the build with the container's error.
/// </summary>
public sealed class PlayerInstaller(Palette palette, CurrencyConfigCollection currencies) : Engine.Injection.Installer
{
    public const int AxePoolSize = 5;

    /// <summary>The axes' pool object (the two trailing spaces are the game's own).</summary>
    public const string AxePoolName = "Pool Axe  ";

    private CoreLaunchConfig _coreLaunchConfig = null!;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    protected override void InstallBindings()
    {
        var hero = _coreLaunchConfig.playerCharacterConfiguration!;
        var weapon = _coreLaunchConfig.weaponConfiguration!;
        var world = _coreLaunchConfig.worldSettings!;
        var coreData = world.coreData!;

        var view = new HeroViewInstaller(hero, palette);
        Container.Install(view);

        var table = coreData.perkData!.perkTable!;
        var startingPerks = table.Convert(_coreLaunchConfig.perkSerialNumbers, Container.Runtime.Log).ToArray();
        Container.Install(new HeroPerksInstaller(hero, weapon, table, startingPerks));
        Container.Install(new PerkUpInstaller(coreData.perkData));

        Container.Install(new HeroWeaponInstaller(weapon, view.View));
        Container.Install(new JumpProjectileInstaller(coreData));

        Container.Bind<AxeManager>().AsSingle();
        Container.Bind<AxeRegistry>().AsSingle();
        Container.BindInstance(world.reviveSettings!);
        Container.Bind<ReviveManager>().AsSingle();
        Container.BindFactory<ThrownAxe, ThrownAxe.AxeFactory>().FromPool(coreData.axePrefab.Template, AxePoolSize, AxePoolName).NonLazy();

        Container.Install(new HeroHitsInstaller(coreData, weapon));
        Container.Bind<CoreGameManager>().AsSingle();

        // Health perks heal the hero.
        Container.BindInstance(coreData.perkData.healthReceiverSettings);
        Container.Bind<PlayerHealthPerkReceiver>().AsSingle().NonLazy();

        Container.Install(new SignalBusInstaller());
        Container.BindInterfacesAndSelfTo<WalletManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerRoomEntry>().AsSingle().NonLazy();

        // The game's one collection until loot settings carry their own.
        Container.BindInstance(currencies);
    }
}
