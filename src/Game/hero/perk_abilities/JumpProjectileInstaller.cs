using _Wickerby.Scripts.Core.Level;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The special projectiles' services: the registry, the spawner, and per template of the world, in order,
/// its id and a warm pool, both for the spawner only (the n-th id belongs to the n-th pool).
/// </summary>
public sealed class JumpProjectileInstaller(CoreData coreData) : Engine.Injection.Installer
{
    public const int PoolSize = 10;

    protected override void InstallBindings()
    {
        Container.Bind<SpecialBulletRegistry>().AsSingle();
        Container.Bind<SpecialBulletSpawner>().AsSingle();
        foreach (var template in coreData.specialBulletTemplates)
        {
            Container.BindInstance(template.bulletId).OnlyInto<SpecialBulletSpawner>();
            Container.BindFactory<SpecialBullet, SpecialBulletFactory>()
                .FromPool(template.Template, PoolSize, "Pool " + template.bulletId.name)
                .OnlyInto<SpecialBulletSpawner>()
                .NonLazy();
        }
    }
}
