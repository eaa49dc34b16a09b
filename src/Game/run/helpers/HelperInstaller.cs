using _Wickerby.Scripts.Content;
using Engine.Injection;
using Game.UI;
using Game.UI.Run;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's helpers, in order: the world's manifest; the manager and the spawner (also the rooms' spawner);
/// per template of the world's helper data its id and a pool of <see cref="PoolSize"/> (both for the spawner
/// only, the n-th id belonging to the n-th pool, all under <see cref="PoolName"/>); the registry; then the
/// three activity screens, each a new copy of its template made with the scene (so it registers its activity
/// at once), with their settings. A world without helper data has the manager, an empty spawner and no screens.
/// </summary>
public sealed class HelperInstaller : Engine.Injection.Installer
{
    public const int PoolSize = 1;
    public const string PoolName = "Pool Helpers";

    private CoreLaunchConfig _coreLaunchConfig = null!;
    private GameContent _content = null!;

    public void Construct(CoreLaunchConfig coreLaunchConfig, GameContent content)
    {
        _coreLaunchConfig = coreLaunchConfig;
        _content = content;
    }

    protected override void InstallBindings()
    {
        var world = _coreLaunchConfig.worldSettings;
        var data = world?.coreData?.helperData;
        Container.BindInstance(world?.helperManifest ?? new HelperManifest { name = "none" });
        Container.Bind<HelperManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<HelperSpawner>().AsSingle();
        foreach (var template in data?.templates ?? [])
        {
            Container.BindInstance(template.helperId).OnlyInto<HelperSpawner>();
            Container.BindFactory<HelperActor, HelperSpawner.HelperFactory>()
                .FromPool(template.Template, PoolSize, PoolName)
                .OnlyInto<HelperSpawner>()
                .NonLazy();
        }

        Container.Bind<HelperRegistry>().AsSingle();
        if (data is null)
            return;

        var kit = new ScreenKit(Container.Runtime, _content.Palette);
        Container.Bind<UIHelperHealth>().FromComponentInNewTemplate(HelperScreens.Template(kit, data.uiHelperHealth)).AsSingle().NonLazy();
        Container.BindInstance(data.healthHelperSettings);
        Container.Bind<UIHelperAdActivity>().FromComponentInNewTemplate(HelperScreens.Template(kit, data.uiHelperAd)).AsSingle().NonLazy();
        Container.BindInstance(data.adHelperSettings);
        Container.Bind<UIHelperShopActivity>().FromComponentInNewTemplate(HelperScreens.Template(kit, data.uiShop)).AsSingle().NonLazy();
    }
}
