using Engine.Injection;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's tile actors, in order: the world's manifest, the spawner, then per template of the world's
/// core data its id and a pool of <see cref="PoolSize"/> (both for the spawner only, the n-th id belonging
/// to the n-th pool, all under <see cref="PoolName"/>), then the registry. A world without tile actors
/// gets an empty manifest.
/// </summary>
public sealed class TileActorInstaller : Engine.Injection.Installer
{
    public const int PoolSize = 10;
    public const string PoolName = "Pool Tile Actors";

    private CoreLaunchConfig _coreLaunchConfig = null!;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    protected override void InstallBindings()
    {
        var world = _coreLaunchConfig.worldSettings;
        Container.BindInstance(world?.tileActorManifest ?? new TileActorManifest { name = "none" });
        Container.Bind<TileActorSpawner>().AsSingle();
        foreach (var template in world?.coreData?.tileActorData?.templates ?? [])
        {
            Container.BindInstance(template.tileActorId).OnlyInto<TileActorSpawner>();
            Container.BindFactory<TileActor, TileActorSpawner.TileActorFactory>()
                .FromPool(template.Template, PoolSize, PoolName)
                .OnlyInto<TileActorSpawner>()
                .NonLazy();
        }

        Container.Bind<TileActorRegistry>().AsSingle();
    }
}
