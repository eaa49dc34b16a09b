namespace _Wickerby.Scripts.Meta.Milestones;

/// <summary>Binds the milestone manager in the meta scene.</summary>
public sealed class MetaMilestoneInstaller(MetaMilestoneInstaller.Settings settings) : Engine.Injection.Installer
{
    public Settings InstallerSettings => settings;

    protected override void InstallBindings() => Container.Bind<MetaMilestoneManager>().AsSingle();

    /// <summary>Nothing to configure yet.</summary>
    public sealed class Settings
    {
    }
}
