/*
 * Gathers the content tables and screen forms that one meta scene runs on. The tables come from
 * content and are cross-checked by MetaContentValidation; the forms belong to a live scene and are
 * put in afterwards through the With methods. Each With method returns a new copy, so callers must
 * pass on the returned object, not the one they called it on. MetaSettingsInstaller then turns the
 * fields into container bindings, so a new field also needs a binding there before services can
 * have it injected.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta;
using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Content;

namespace _Wickerby.Scripts.Installer;

public sealed partial class MetaSceneInstaller
{
    /// <summary>
    /// What the meta scene is configured with, in the order the installer binds it (content/meta/meta-scene.json).
    /// The three forms are the scene's own objects, given by the screens' layout (<see cref="WithScreens"/>);
    /// the claim form joins with the claim pages.
    /// </summary>
    public sealed class Settings : ContentAsset, IContentValidator
    {
        /// <summary>
        /// The four screen fields may stay null: MetaSettingsInstaller skips the binding of a null
        /// one, and the content checks do not read them.
        /// </summary>
        public _Wickerby.Scripts.Meta.UI.UIFormNotifyText? uiFormNotifyText;
        public _Wickerby.Scripts.Meta.UI.UIFormNotEnoughCurrency? uiFormNotEnoughCurrency;
        public _Wickerby.Scripts.Meta.UI.UIFormClaimRewards? uiFormClaimRewards;
        public _Wickerby.Scripts.Meta.UI.GotoUIPage? gotoUiPage;
        public CampaignCollection campaignCollection = null!;
        public MetaPlayerCharacterCollection metaPlayerCharacterCollection = null!;
        public MetaWeaponCollection metaWeaponCollection = null!;
        public CurrencyConfigCollection currencyConfigCollection = null!;
        public CurrencyBindings currencyBindings = null!;
        public RarityConfigurationCollection rarityConfigCollection = null!;
        public MetaInventoryItemCollection metaInventoryItems = null!;
        public ItemTypeCollection itemTypeCollection = null!;
        public MetaPerkSettingsCollection metaPerkCollection = null!;
        /// <summary>
        /// Goes to CharacterManager only. The hero price check in MetaContentValidation does not
        /// read it; it looks in ItemUpgradePrices under characterItemTypeId.
        /// </summary>
        public MetaPriceCollection characterPriceCollection = null!;
        public ItemUpgradePrices ItemUpgradePrices = null!;
        public ItemTypeToSlotConfiguration itemTypeToSlotConfiguration = null!;
        public MetaPerkUpgradeTableCollection metaPerkUpgradeCollection = null!;
        public DefaultWeaponProvider defaultWeaponProvider = null!;
        public PerkProviderTable perkProviderTable = null!;
        /// <summary>
        /// The item type under which heroes are looked up in ItemUpgradePrices, where the content
        /// check wants at least 79 price steps.
        /// </summary>
        public ItemTypeId characterItemTypeId = null!;
        /// <summary>
        /// Shares its type with dailyLoginRewardCollection, so the type alone cannot tell them
        /// apart; the installer binds each into its own manager.
        /// </summary>
        public RewardCollection campaignRewardCollection = null!;
        public RewardCollection dailyLoginRewardCollection = null!;
        public MetaItemRarityPerkTableCollection itemRarityUpgradeTables = null!;
        public PlayerUpgradeSettings playerUpgradeSettings = null!;
        public WatchAdForEnergyConfig watchAdForEnergyConfig = null!;
        public DailyLoginGiftManager.Settings dailyGiftSettings = null!;
        public MetaTutorialConfigurationCollection metaTutorialConfigurationCollection = null!;
        public _Wickerby.Scripts.Meta.UI.UIMetaMilestoneConfigCollection uiMetaMilestoneConfigCollection = null!;
        public UnlockLoadOutManager.Settings unlockLoadoutSettings = null!;
        public Day2GiftSettings day2GiftSettings = null!;

        /// <summary>A copy for one meta scene, holding that scene's forms; the loaded settings stay as loaded.</summary>
        public Settings WithScreens(_Wickerby.Scripts.Meta.UI.UIFormNotifyText? notifyText, _Wickerby.Scripts.Meta.UI.UIFormNotEnoughCurrency? notEnoughCurrency, _Wickerby.Scripts.Meta.UI.GotoUIPage? gotoPage)
        {
            // The clone is shallow: the form fields can differ per scene, but the collections are
            // the same objects as in the loaded settings, so a change inside one shows in every
            // copy.
            var copy = (Settings)MemberwiseClone();
            copy.uiFormNotifyText = notifyText;
            copy.uiFormNotEnoughCurrency = notEnoughCurrency;
            copy.gotoUiPage = gotoPage;
            return copy;
        }

        /// <summary>A copy holding the scene's claim form as well.</summary>
        public Settings WithClaimRewardsForm(_Wickerby.Scripts.Meta.UI.UIFormClaimRewards? claimRewards)
        {
            // Cloning keeps the forms already set, so this can follow WithScreens, or come before
            // it, without losing any.
            var copy = (Settings)MemberwiseClone();
            copy.uiFormClaimRewards = claimRewards;
            return copy;
        }

        public void Validate(ContentValidation validation) => MetaContentValidation.Validate(this, validation);
    }
}
