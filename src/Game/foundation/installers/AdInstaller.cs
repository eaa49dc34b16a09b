using _Wickerby.Scripts.Services.Ads;

namespace _Wickerby.Scripts.Installer;

public sealed class AdInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings() =>
        Container.BindInterfacesAndSelfTo<LocalAdsService>().AsSingle();
}
