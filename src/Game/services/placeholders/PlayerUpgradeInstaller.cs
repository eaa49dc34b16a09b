using _Wickerby.Scripts.Meta.PlayerUpgrades;

namespace _Wickerby.Scripts.Services.Placeholders;

/// <summary>The player-upgrade order as one instance, and the placeholder upgrade service over it.</summary>
public sealed class PlayerUpgradeInstaller(PlayerUpgradeOrder upgradeOrder) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(upgradeOrder);
        Container.Bind<IPlayerUpgradeService>().To<MockPlayerUpgradeService>().AsSingle();
    }
}
