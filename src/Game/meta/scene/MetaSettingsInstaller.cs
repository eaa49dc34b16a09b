/*
 * Turns the fields of one Settings object into container bindings, each under its field's own
 * type. Null screen forms are left out, while the content fields are bound without a test.
 * Bindings marked OnlyInto reach just the named service, which keeps apart values whose type is
 * too general or occurs twice. The fields are read when InstallBindings runs, so the object passed
 * in must already be the copy that holds the scene's forms.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Rewards;

namespace _Wickerby.Scripts.Installer;

/// <summary>The meta scene's configuration from its settings file, some of it visible to one service only.</summary>
public sealed class MetaSettingsInstaller(MetaSceneInstaller.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        // A form that was not supplied gets no binding at all, rather than a binding to null.
        if (settings.uiFormNotifyText is not null)
            Container.BindInstance(settings.uiFormNotifyText);
        if (settings.uiFormNotEnoughCurrency is not null)
            Container.BindInstance(settings.uiFormNotEnoughCurrency);
        if (settings.uiFormClaimRewards is not null)
            Container.BindInstance(settings.uiFormClaimRewards);
        if (settings.gotoUiPage is not null)
            Container.BindInstance(settings.gotoUiPage);
        // From here on nothing is tested for null, so these fields must have been filled from
        // content.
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
        // ItemTypeId is the type of every item type's id, so an open binding would offer the
        // heroes' one to any service asking for an ItemTypeId.
        Container.BindInstance(settings.characterItemTypeId).OnlyInto<CharacterItemTypeProvider>();
        // This and the next binding have the same type, RewardCollection; the restriction gives
        // each manager its own list.
        Container.BindInstance(settings.campaignRewardCollection).OnlyInto<CampaignManager>();
        Container.BindInstance(settings.dailyLoginRewardCollection).OnlyInto<DailyLoginGiftManager>();
        Container.BindInstance(settings.itemRarityUpgradeTables);
        // MetaSceneInstaller also reads the upgrade order straight from this object for
        // PlayerUpgradeInstaller, so both must come from the same settings.
        Container.BindInstance(settings.playerUpgradeSettings);
        Container.BindInstance(settings.watchAdForEnergyConfig);
        Container.BindInstance(settings.dailyGiftSettings);
        Container.BindInstance(settings.metaTutorialConfigurationCollection);
        Container.BindInstance(settings.uiMetaMilestoneConfigCollection);
        Container.BindInstance(settings.unlockLoadoutSettings).OnlyInto<UnlockLoadOutManager>();
        Container.BindInstance(settings.day2GiftSettings).OnlyInto<Day2GiftManager>();
    }
}
