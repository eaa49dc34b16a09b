using _Wickerby.Scripts.Core.Tutorial;

namespace _Wickerby.Scripts.Installer;

/// <summary>The run tutorial's manager and its settings (visible to the manager only).</summary>
public sealed class FtueCoreInstaller(FtueCoreSettings ftueCoreSettings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<FtueCoreTutorialManager>().AsSingle();
        Container.BindInstance(ftueCoreSettings).OnlyInto<FtueCoreTutorialManager>();
    }
}
