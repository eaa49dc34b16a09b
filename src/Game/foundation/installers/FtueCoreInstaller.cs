using _Wickerby.Scripts.Core.Tutorial;

namespace _Wickerby.Scripts.Installer;

/// <summary>The run tutorial's manager and its settings (visible to the manager only).</summary>
public sealed class FtueCoreInstaller(FtueCoreInstaller.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<FtueCoreTutorialManager>().AsSingle();
        Container.BindInstance(settings.ftueCoreSettings).OnlyInto<FtueCoreTutorialManager>();
    }

    public sealed class Settings
    {
        public FtueCoreSettings ftueCoreSettings = null!;
    }
}
