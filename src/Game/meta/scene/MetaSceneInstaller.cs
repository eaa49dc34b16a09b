using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Launch;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.Upgrades;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.Services.Notifications;
using _Wickerby.Scripts.Services.Placeholders;
using Engine.Injection;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// The meta scene's composition: its signal bus and the meta signals (<see cref="MetaSignalsInstaller"/>), the
/// launcher, analytics and notifications, its configuration (<see cref="MetaSettingsInstaller"/>), and every
/// meta service as one instance under its own type and its interfaces, the rewards and what they pay into
/// among them (<see cref="MetaRewardsInstaller"/>). Services with a start, tick or tear-down
/// hook are made when the scene starts, the rest when first asked; everything dies with the scene.
/// Later services take their places in the binding order below as they are built.
/// </summary>
public sealed partial class MetaSceneInstaller(MetaSceneInstaller.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Install(new MetaSignalsInstaller());

        Container.Bind<CoreLauncher>().AsSingle();
        Container.BindInterfacesAndSelfTo<MetaAnalyticsHelper>().AsSingle().NonLazy();
        Container.Bind<MetaPageTrackingManager>().AsSingle();

        Container.Install(new NotificationServiceInstaller());

        Container.Install(new MetaSettingsInstaller(settings));

        Container.Bind<_Wickerby.Scripts.Meta.UI.UIInventoryHelper>().AsSingle();

        Container.BindInterfacesAndSelfTo<CampaignManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerLevelManager>().AsSingle();
        Container.Install(new MetaRewardsInstaller());
        Container.BindInterfacesAndSelfTo<EquipItemManager>().AsSingle();
        Container.Bind<UpgradeManager>().AsSingle();
        Container.Bind<PerksFromEquippedItemsProvider>().AsSingle();
        Container.Bind<UpgradeManager.FuseManager>().AsSingle();
        Container.Bind<ClaimCoreRewardsManager>().AsSingle();
        Container.Bind<ClaimCoreRewardsSequence>().AsSingle();
        Container.Bind<CharacterPerkHelper>().AsSingle();
        Container.Bind<CharacterItemTypeProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<BreadcrumbManager>().AsSingle();
        Container.Bind<PlayerUpgradeManager>().AsSingle();
        Container.Install(new PlayerUpgradeInstaller(settings.playerUpgradeSettings.playerUpgradeOrder));
        Container.Bind<DailyLoginGiftManager>().AsSingle();
        Container.Bind<MetaTutorialManager>().AsSingle();
        Container.Bind<RequirementsManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<Day2GiftManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyLoginGiftNotificationManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlockLoadOutManager>().AsSingle();
    }
}
