using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.Utils;
using Engine.Injection;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run scene's own services, in order: run analytics, the run's clock, the developer cheats
/// (<see cref="CheatManager"/>: the hero takes it, only the developer buttons use it), the rooms' services (the room
/// camera, the shared sequences and the exit door's pool: <see cref="RoomServicesInstaller"/>), the loot
/// (<see cref="LevelLootItemInstaller"/>), the tombstones (<see cref="Tombstone.TombstoneInstaller"/>), the
/// between-rooms interstitial, the world manager (created with the container; its initialisation builds
/// every room and starts the first), the meta difficulty modifier, the world, the monsters, the destructible
/// blocks (<see cref="TileActorInstaller"/>), the helpers with their activity screens
/// (<see cref="HelperInstaller"/>), the room and
/// backdrop factories and the rooms' signals. The hit
/// services and the run's game manager come with the hero's composition.
/// </summary>
public sealed class CoreSceneInstaller : Engine.Injection.Installer
{
    public const string BackgroundPoolName = "Level backgrounds";
    public const int BackgroundPoolSize = 1;

    private readonly LevelCameraController _levelCameraController;
    private readonly CoreTimelineManager _coreTimelineManager;
    private CoreLaunchConfig _coreLaunchConfig = null!;

    private readonly _Wickerby.Scripts.Core.Tombstone.TombstoneConfigurationCollection _tombstones;

    public CoreSceneInstaller(LevelCameraController levelCameraController, CoreTimelineManager coreTimelineManager, _Wickerby.Scripts.Core.Tombstone.TombstoneConfigurationCollection tombstones)
    {
        _tombstones = tombstones;
        _levelCameraController = levelCameraController;
        _coreTimelineManager = coreTimelineManager;
    }

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    protected override void InstallBindings()
    {
        var world = _coreLaunchConfig.worldSettings
            ?? throw new InvalidOperationException("The run scene was loaded without a world in the run configuration.");

        Container.Bind<CoreAnalyticsHelper>().AsSingle();
        Container.Bind<TimeManager>().AsSingle();
        Container.Bind<CheatManager>().AsSingle();
        Container.Install(new RoomServicesInstaller(
            _levelCameraController,
            _coreTimelineManager,
            world.exitTemplate ?? throw new InvalidOperationException("The run's world has no exit door.")));
        Container.Install(LevelLootItemInstaller.ForWorld(world));
        Container.Install(new _Wickerby.Scripts.Core.Tombstone.TombstoneInstaller(_tombstones));
        Container.Bind<InterstitialAdBetweenRoomsManager>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<WorldManager>().AsSingle().NonLazy();
        Container.BindInstance(new MetaDifficultyModifierProvider { modifier = _coreLaunchConfig.difficultyModifier });
        Container.BindInstance(world);
        Container.Install(new EnemyInstaller(
            world.monsterManifest ?? new MonsterManifest { name = "none" },
            world.coreData?.monsterData ?? new MonsterData { name = "none" }));
        Container.Install(new TileActorInstaller());
        Container.Install(new HelperInstaller());
        InstallLevelFactory(world);
        InstallBackgroundFactory(world);
        Container.Install(new RoomSignalsInstaller());
    }

    private void InstallLevelFactory(WorldSettings world) =>
        TemplateFactoryInstaller.InstallTemplatesFactory<RoomTemplate, LevelController, LevelController.Factory, LevelFactory>(
            Container, world.roomCollections.SelectMany(c => c.levels).Select(e => e.item));

    private void InstallBackgroundFactory(WorldSettings world) =>
        TemplateFactoryInstaller.InstallTemplateFactoryWithPool<BackgroundTemplate, PoolableSceneObject, PoolableSceneObject.Factory, LevelBackgroundFactory>(
            Container,
            world.roomCollections.SelectMany(c => c.scenerySettings?.backgroundElements ?? []).Select(e => e.item),
            BackgroundPoolSize,
            BackgroundPoolName);
}
