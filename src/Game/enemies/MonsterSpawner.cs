using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Gives the monster of a spawn type from the world's manifest, out of that monster's pool. The id and
/// factory lists arrive in the same order. A type the manifest does not map, or a monster without a
/// factory, is logged and gives none; nothing throws.
/// </summary>
public sealed class MonsterSpawner
{
    public const string NullIdError = "Monster id was null!";

    private const string KindLabel = "Monster id";

    private readonly MonsterManifest _monsterManifest;
    private readonly KindPools<MonsterId, MonsterFactory> _pools;

    public MonsterSpawner(MonsterManifest monsterManifest, List<MonsterId> ids, List<MonsterFactory> factories, Log log)
    {
        _monsterManifest = monsterManifest;
        _pools = new KindPools<MonsterId, MonsterFactory>(ids, factories, log, NullIdError, KindLabel);
    }

    public int FactoryCount => _pools.Count;

    public MonsterActorFacade? Spawn(MonsterSpawnType? spawnType) => _pools.Find(_monsterManifest.GetBySpawnType(spawnType))?.Create();
}
