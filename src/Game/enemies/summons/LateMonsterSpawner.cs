using _Wickerby.Scripts.Core.Data;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>
/// The run's monster spawner as the monsters' own weapons reach it: the spawner's pools build those weapons,
/// so they cannot be handed the spawner while it is being made; it is looked up at the first summon instead.
/// </summary>
public sealed class LateMonsterSpawner
{
    private readonly DiContainer _container;
    private MonsterSpawner? _spawner;

    public LateMonsterSpawner(DiContainer container) => _container = container;

    public MonsterSpawner Spawner => _spawner ??= _container.Resolve<MonsterSpawner>();

    public MonsterActorFacade? Spawn(MonsterSpawnType? spawnType) => Spawner.Spawn(spawnType);
}
