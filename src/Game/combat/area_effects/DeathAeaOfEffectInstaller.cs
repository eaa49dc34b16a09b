using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>
/// Binds the area-effect manager and, per bound type in the world's order, a warm pool of its effect and
/// the type itself, both for the manager only (factory i answers type i); and the pool of shock arcs.
/// </summary>
public sealed class DeathAeaOfEffectInstaller(global::DamageOverTimeData data) : Engine.Injection.Installer
{
    public const int PoolSize = 10;
    /// <summary>The shock's arcs sit with the bullets' other hit effects.</summary>
    public const string ShockArmPoolName = "Pool Bullet Hit FX";

    protected override void InstallBindings()
    {
        Container.Bind<DeathAreaOfEffectManager>().AsSingle().NonLazy();
        foreach (var setting in data.deathAreaOfEffects)
        {
            if (setting?.effectTemplate is not { } template)
                continue;
            Container.BindFactory<DeathAreaOfEffectBehaviour, DeathAreaOfEffectBehaviour.Factory>()
                .FromPool(template.Template, PoolSize, "Pool " + template.name)
                .OnlyInto<DeathAreaOfEffectManager>()
                .NonLazy();
            Container.BindInstance(setting.type).OnlyInto<DeathAreaOfEffectManager>();
        }

        Container.BindFactory<ShockEffectArm, ShockEffectArm.Factory>()
            .FromPool(new Template("Shock Arm", ShockEffectArm.Build), PoolSize, ShockArmPoolName);
    }
}
