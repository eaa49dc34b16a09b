using _Wickerby.Scripts.Core.DamageOverTime;
using Engine.Injection;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Binds damage over time for the run: the manager, the visual manager and the spawner, and one warm pool
/// per kind's visual. The kinds' settings list comes from the hero's composition.
/// </summary>
public sealed class DamageOverTimeInstaller(global::DamageOverTimeData data) : Engine.Injection.Installer
{
    public const string GfxPoolName = "Pool GFX DamageOverTime";
    public const int GfxPoolSize = 10;

    protected override void InstallBindings()
    {
        Container.Bind<DamageOverTimeManager>().AsSingle();
        Container.Bind<DamageOverTimeGfxManager>().AsSingle();
        Container.Bind<DamageOverTimeGfxSpawner>().AsSingle();
        foreach (var setting in data.damageOverTimeGfxSettings?.settings ?? [])
        {
            if (setting.id is null || setting.gfxTemplate is null)
                continue;
            Container.BindInstance(setting.id).OnlyInto<DamageOverTimeGfxSpawner>();
            Container.BindFactory<DamageOverTimeGfxBehaviour, DamageOverTimeGfxBehaviour.Factory>()
                .FromPool(setting.gfxTemplate.Template, GfxPoolSize, GfxPoolName)
                .OnlyInto<DamageOverTimeGfxSpawner>();
        }
    }
}
