/*
 * Binds one MockConnectivityService under its own type and interfaces, so consumers share it.
 */
using _Wickerby.Scripts.Services.Connectivity;

namespace _Wickerby.Scripts.Installer;

public sealed class ConnectivityInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings() =>
        Container.BindInterfacesAndSelfTo<MockConnectivityService>().AsSingle();
}
