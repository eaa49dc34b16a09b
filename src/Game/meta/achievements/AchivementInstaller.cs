namespace _Wickerby.Scripts.Meta.Achievements;

/// <summary>Binds the achievements in the meta scene, made when first asked; the settings reach the manager only.</summary>
public sealed class AchivementInstaller(AchievementManager.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(settings).OnlyInto<AchievementManager>();
        Container.Bind<AchievementManager>().AsSingle();
    }
}
