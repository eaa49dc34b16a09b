using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Launch;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Notifications;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.Upgrades;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// The meta scene's composition: its signal bus and the 21 meta signals, its configuration, and every meta
/// service as one instance under its own type and its interfaces. Services with a start, tick or tear-down
/// hook are made when the scene starts, the rest when first asked; everything dies with the scene.
/// Later services take their places in the binding order below as they are built.
/// </summary>
public sealed partial class MetaSceneInstaller(MetaSceneInstaller.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.Install(new SignalBusInstaller());
        DeclareSignals();

        Container.Bind<CoreLauncher>().AsSingle();
        Container.BindInterfacesAndSelfTo<MetaAnalyticsHelper>().AsSingle().NonLazy();

        // Stands in for the device's notifications until the services bind the real one (PENDING: services).
        Container.Bind<NotificationService>().To<RecordingNotificationService>().AsSingle();

        BindSettings();

        Container.BindInterfacesAndSelfTo<CampaignManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerLevelManager>().AsSingle();
        Container.Bind<InventoryManager>().AsSingle();
        Container.Bind<InventoryManager.RawItemToEquipableInventoryItemConverter>().AsSingle();
        Container.BindInterfacesAndSelfTo<CharacterManager>().AsSingle();
        Container.Bind<CharacterManager.RawCharacterConverter>().AsSingle();
        Container.BindInterfacesAndSelfTo<TickableWalletManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<EquipItemManager>().AsSingle();
        Container.Bind<UpgradeManager>().AsSingle();
        Container.Bind<RewardManager>().AsSingle();
        Container.Bind<PerksFromEquippedItemsProvider>().AsSingle();
        Container.Bind<UpgradeManager.FuseManager>().AsSingle();
        Container.Bind<ClaimCoreRewardsManager>().AsSingle();
        Container.Bind<ClaimCoreRewardsSequence>().AsSingle();
        Container.Bind<CharacterPerkHelper>().AsSingle();
        Container.Bind<CharacterItemTypeProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<BreadcrumbManager>().AsSingle();
        Container.Bind<PlayerUpgradeManager>().AsSingle();
        Container.Bind<DailyLoginGiftManager>().AsSingle();
        Container.Bind<MetaTutorialManager>().AsSingle();
        Container.Bind<RequirementsManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<Day2GiftManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlockLoadOutManager>().AsSingle();
    }

    private void DeclareSignals()
    {
        Container.DeclareSignal<PlayCampaign>();
        Container.DeclareSignal<CampaignChanged>();
        Container.DeclareSignal<CampaignProgress>();
        Container.DeclareSignal<PlayerCharacterChanged>();
        Container.DeclareSignal<PlayerCharacterUnlocked>();
        Container.DeclareSignal<CurrencyChanged>();
        Container.DeclareSignal<CurrencyRecharge>();
        Container.DeclareSignal<ItemEquipped>();
        Container.DeclareSignal<ItemUpgraded>();
        Container.DeclareSignal<ItemDestroyed>();
        Container.DeclareSignal<ItemRarityUpgraded>();
        Container.DeclareSignal<NewItemAddedToInventory>();
        Container.DeclareSignal<RewardClaimed>();
        Container.DeclareSignal<CharacterUpgraded>();
        Container.DeclareSignal<PlayerUpgraded>();
        Container.DeclareSignal<PlayerLevelUp>();
        Container.DeclareSignal<TutorialComplete>();
        Container.DeclareSignal<WatchedAdForEnergy>();
        Container.DeclareSignal<DailyLoginGiftClaimed>();
        Container.DeclareSignal<DailyQuestDeadlineReached>();
        Container.DeclareSignal<MilestoneAcquired>();
    }

    private void BindSettings()
    {
        Container.BindInstance(settings.campaignCollection);
        Container.BindInstance(settings.metaPlayerCharacterCollection);
        Container.BindInstance(settings.metaWeaponCollection);
        Container.BindInstance(settings.currencyConfigCollection);
        Container.BindInstance(settings.currencyBindings);
        Container.BindInstance(settings.rarityConfigCollection);
        Container.BindInstance(settings.metaInventoryItems);
        Container.BindInstance(settings.itemTypeCollection);
        Container.BindInstance(settings.metaPerkCollection);
        Container.BindInstance(settings.characterPriceCollection).OnlyInto<CharacterManager>();
        Container.BindInstance(settings.ItemUpgradePrices);
        Container.BindInstance(settings.itemTypeToSlotConfiguration);
        Container.BindInstance(settings.metaPerkUpgradeCollection);
        Container.BindInstance(settings.defaultWeaponProvider);
        Container.BindInstance(settings.perkProviderTable);
        Container.BindInstance(settings.characterItemTypeId).OnlyInto<CharacterItemTypeProvider>();
        Container.BindInstance(settings.campaignRewardCollection).OnlyInto<CampaignManager>();
        Container.BindInstance(settings.dailyLoginRewardCollection).OnlyInto<DailyLoginGiftManager>();
        Container.BindInstance(settings.itemRarityUpgradeTables);
        Container.BindInstance(settings.playerUpgradeSettings);
        Container.BindInstance(settings.watchAdForEnergyConfig);
        Container.BindInstance(settings.dailyGiftSettings);
        Container.BindInstance(settings.metaTutorialConfigurationCollection);
        Container.BindInstance(settings.unlockLoadoutSettings).OnlyInto<UnlockLoadOutManager>();
        Container.BindInstance(settings.day2GiftSettings).OnlyInto<Day2GiftManager>();
    }
}
