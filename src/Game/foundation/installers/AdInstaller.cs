using _Wickerby.Scripts.Services.Ads;
using Game.UI.Services;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// The advertisements for the whole program: the service the game asks, on the simulated network, with the
/// overlay that shows what the network plays above every screen.
/// </summary>
public sealed class AdInstaller(AdsSettings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(settings);
        Container.BindInterfacesAndSelfTo<SimulatedAdNetwork>().AsSingle();
        Container.BindInterfacesAndSelfTo<AdNetworkService>().AsSingle();
        Container.Bind<UIAdOverlay>().FromNewComponentOnNewObject("Advertisement Overlay").AsSingle().NonLazy();
    }
}
