namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>Binds the page-element manager; its two collections are given to it alone.</summary>
public sealed partial class MetaPageElementInstaller(MetaPageElementInstaller.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<MetaPageElementManager>().AsSingle();
        Container.BindInstance(settings.milestoneConfigCollection).OnlyInto<MetaPageElementManager>();
        Container.BindInstance(settings.metaPageElementOverrideCollection).OnlyInto<MetaPageElementManager>();
    }
}
