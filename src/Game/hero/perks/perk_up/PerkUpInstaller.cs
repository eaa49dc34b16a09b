using Engine.Injection;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The perk-up choice's data: the world's level-up table and its perk looks, through the looks' library (made at once).</summary>
public sealed class PerkUpInstaller(PerkData perkData) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(perkData.perkLevelUpDropTableSettings);
        Container.BindInstance(perkData.uiPerkCollection);
        Container.Bind<UIPerkSettingLibrary>().AsSingle().NonLazy();
    }
}
