using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Installer;

/// <summary>The stored state, read from the bound preference store, under its own type and its interfaces.</summary>
public sealed class PlayerDataInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings() => Container.BindInterfacesAndSelfTo<LocalPlayerData>().AsSingle();
}
