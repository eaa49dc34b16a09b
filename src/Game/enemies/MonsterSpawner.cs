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
    private readonly MonsterManifest _monsterManifest;
    private readonly IReadOnlyList<MonsterId> _ids;
    private readonly IReadOnlyList<MonsterFactory> _factories;
    private readonly Log log;

    public MonsterSpawner(MonsterManifest monsterManifest, List<MonsterId> ids, List<MonsterFactory> factories, Log log)
    {
        _monsterManifest = monsterManifest;
        _ids = ids;
        _factories = factories;
        this.log = log;
    }

    public int FactoryCount => Math.Min(_ids.Count, _factories.Count);

    public MonsterActorFacade? Spawn(MonsterSpawnType? spawnType)
    {
        var id = _monsterManifest.GetBySpawnType(spawnType);
        if (id is null)
        {
            log.Error("Monster id was null!");
            return null;
        }

        for (var i = 0; i < FactoryCount; i++)
        {
            if (_ids[i] == id)
                return _factories[i].Create();
        }

        log.Error("Monster id " + id.name + " did not have corresponding factory");
        return null;
    }
}
