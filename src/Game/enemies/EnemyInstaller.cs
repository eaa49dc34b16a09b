using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using _Wickerby.Scripts.Utils;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The monsters of a run: the spawner, the registry (also as the damage services' read-only view), and a
/// pool of 10 per monster record that has an id the world's manifest lists, named "Pool " + the id's name;
/// then the bullet registry and spawner, and per bullet template, in order, its id and a pool of 50, both
/// for the spawner only (the n-th id belongs to the n-th pool); then the payload registry and spawner with a
/// pool of 5 per payload template the same way, and the payloads' summoner; then the shockwave runner (which
/// stops the run's waves when the scene goes), registry and spawner with a pool of 12 per element template;
/// the summon manager sits between the monsters and the bullets, with the spawner as the monsters' own
/// weapons reach it.
/// </summary>
public sealed class EnemyInstaller(MonsterManifest manifest, MonsterData data) : Engine.Injection.Installer
{
    public const int MonsterPoolSize = 10;
    public const int BulletPoolSize = 50;
    public const int PayloadPoolSize = 5;
    public const int ShockwavePoolSize = 12;
    public const string PoolPrefix = "Pool ";

    protected override void InstallBindings()
    {
        Container.Bind<MonsterSpawner>().AsSingle();
        Container.Bind<Summon.LateMonsterSpawner>().AsSingle();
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

        Container.Bind<Summon.SummonMonsterManager>().AsSingle();
        Container.Bind<MonsterBulletRegistry>().AsSingle();
        Container.Bind<MonsterBulletSpawner>().AsSingle();
        foreach (var bullet in data.bulletTemplates)
        {
            Container.BindInstance(bullet.bulletId).OnlyInto<MonsterBulletSpawner>();
            Container.BindFactory<MonsterBullet, MonsterBullet.MonsterBulletFactory>()
                .FromPool(bullet.Template, BulletPoolSize, PoolPrefix + bullet.bulletId.name)
                .OnlyInto<MonsterBulletSpawner>()
                .NonLazy();
        }

        InstallPayloads();
        InstallShockwaves();
    }

    private void InstallShockwaves()
    {
        Container.BindInterfacesAndSelfTo<Shockwave.ShockwaveRunner>().AsSingle();
        Container.Bind<Shockwave.ShockwaveElementRegistry>().AsSingle();
        Container.Bind<Shockwave.ShockwaveElementSpawner>().AsSingle();
        foreach (var element in data.shockwaveElementTemplates)
        {
            Container.BindInstance(element.tileShockwaveId).OnlyInto<Shockwave.ShockwaveElementSpawner>();
            Container.BindFactory<Shockwave.ShockwaveElement, Shockwave.ShockwaveElement.Factory>()
                .FromPool(element.Template, ShockwavePoolSize, PoolPrefix + element.tileShockwaveId.name)
                .OnlyInto<Shockwave.ShockwaveElementSpawner>()
                .NonLazy();
        }
    }

    private void InstallPayloads()
    {
        Container.Bind<PayloadRegistry>().AsSingle();
        Container.BindInterfacesAndSelfTo<PayloadSpawner>().AsSingle();
        foreach (var payload in data.payloadTemplates)
        {
            Container.BindInstance(payload.payloadId).OnlyInto<PayloadSpawner>();
            Container.BindFactory<BaseMonsterPayload, BasePayloadFactory>()
                .FromPool(payload.Template, PayloadPoolSize, PoolPrefix + payload.payloadId.name)
                .OnlyInto<PayloadSpawner>()
                .NonLazy();
        }
    }
}
