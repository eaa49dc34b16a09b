using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Utils;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The monsters of a run: the spawner, the registry (also as the damage services' read-only view), and a
/// pool of 10 per monster record that has an id the world's manifest lists, named "Pool " + the id's name.
/// Summons, monster bullets, payloads and shockwaves install here with the monsters' weapons (PENDING: monster arsenal).
/// </summary>
public sealed class EnemyInstaller(MonsterManifest manifest, MonsterData data) : Engine.Injection.Installer
{
    public const int MonsterPoolSize = 10;
    public const string PoolPrefix = "Pool ";

    protected override void InstallBindings()
    {
        Container.Bind<MonsterSpawner>().AsSingle();
        var registry = new MonsterRegistry();
        Container.BindInstance(registry);
        Container.BindInstance<IReadOnlyRegistry<FightingGameActor>>(registry);
        Container.BindInstance(manifest);
        foreach (var template in data.monsterList.monsters)
        {
            if (template?.monsterId is not { } id || !manifest.HasMonster(id))
                continue;
            Container.BindInstance(id).OnlyInto<MonsterSpawner>();
            Container.BindFactory<MonsterActorFacade, MonsterFactory>().FromPool(template.Template, MonsterPoolSize, PoolPrefix + id.name).OnlyInto<MonsterSpawner>();
        }
    }
}
