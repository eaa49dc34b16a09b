using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>
/// The run's tombstones, in order: the collection, the manager and the spawner; then one pool per kind, its
/// size the most stones of that kind any one room of the world has stored (at least 1 for the equipped
/// kind), each id and pool for the spawner only, grouped under <see cref="PoolName"/>; the registry.
/// Stored records of a kind without a configuration are skipped.
/// </summary>
public sealed class TombstoneInstaller(TombstoneConfigurationCollection tombstoneCollection) : Engine.Injection.Installer
{
    public const string PoolName = "Pool Tombstones";

    private CoreLaunchConfig _coreLaunchConfig = null!;
    private IPlayerDataService _playerDataService = null!;

    public void Construct(CoreLaunchConfig coreLaunchConfig, IPlayerDataService playerDataService)
    {
        _coreLaunchConfig = coreLaunchConfig;
        _playerDataService = playerDataService;
    }

    /// <summary>Pool sizes per kind, in first-counted order.</summary>
    public static List<(TombstoneId Id, int Count)> PoolSizes(TombstoneConfigurationCollection collection, string? equippedShortId, RawWorldTombstoneData? stored, Log log)
    {
        var counts = new List<(TombstoneId Id, int Count)>();
        void AtLeast(TombstoneId id, int count)
        {
            var i = counts.FindIndex(c => ReferenceEquals(c.Id, id));
            if (i < 0)
                counts.Add((id, count));
            else if (count > counts[i].Count)
                counts[i] = (id, count);
        }

        if (!string.IsNullOrEmpty(equippedShortId))
        {
            if (collection.GetFromShortId(equippedShortId) is { } equipped)
                AtLeast(equipped.Id, 1);
            else
                log.Warning(TombstoneManager.UnknownKindWarning(equippedShortId));
        }

        foreach (var room in stored?.levelDatas ?? [])
        {
            var perRoom = new List<(TombstoneId Id, int Count)>();
            foreach (var record in room.tombstoneData)
            {
                if (collection.GetFromShortId(record.tombstoneIdentifier) is not { } configuration)
                {
                    log.Warning(TombstoneManager.UnknownKindWarning(record.tombstoneIdentifier));
                    continue;
                }

                var i = perRoom.FindIndex(c => ReferenceEquals(c.Id, configuration.Id));
                if (i < 0)
                    perRoom.Add((configuration.Id, 1));
                else
                    perRoom[i] = (configuration.Id, perRoom[i].Count + 1);
            }

            foreach (var (id, count) in perRoom)
                AtLeast(id, count);
        }

        return counts;
    }

    protected override void InstallBindings()
    {
        Container.BindInstance(tombstoneCollection);
        Container.BindInterfacesAndSelfTo<TombstoneManager>().AsSingle().NonLazy();
        Container.Bind<TombstoneSpawner>().AsSingle();
        var world = _coreLaunchConfig.worldSettings?.worldId?.ShortId;
        var stored = string.IsNullOrEmpty(world) ? null : _playerDataService.GetTombstoneDataForWorld(world);
        foreach (var (id, count) in PoolSizes(tombstoneCollection, _coreLaunchConfig.tombstoneShortId, stored, Container.Runtime.Log))
        {
            var configuration = tombstoneCollection.Get(id)!;
            Container.BindInstance(id).OnlyInto<TombstoneSpawner>();
            Container.BindFactory<MonoTombstone, MonoTombstoneFactory>()
                .FromPool(configuration.tombstoneTemplate.Template, count, PoolName)
                .OnlyInto<TombstoneSpawner>()
                .NonLazy();
        }

        Container.Bind<MonoTombstoneRegistry>().AsSingle();
    }
}
