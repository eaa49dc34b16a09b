using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Breadcrumbs;

/// <summary>
/// The eleven counts behind the meta screens' dots. Every listed signal recounts all of them, inside the firing
/// call, then tells the registered widgets in registration order; no count is updated alone. Signals not listed
/// (a new item, a daily reset) show only when a listed one follows. It hears each signal after the services it
/// counts (<see cref="RecountOrder"/>), whichever was made first. It never unsubscribes: it dies with the scene's
/// signal bus.
/// </summary>
public sealed class BreadcrumbManager : IInitializable
{
    /// <summary>
    /// After every handler of the default order: the counted services react to a signal first (an experience
    /// change raises the level, a counted action pays its quest) and the dots then count what they left.
    /// </summary>
    public const int RecountOrder = SignalBus.DefaultOrder + 1;

    private readonly CampaignManager campaigns;
    private readonly UpgradeManager.FuseManager fuse;
    private readonly EquipItemManager equip;
    private readonly UpgradeManager upgrades;
    private readonly PlayerUpgradeManager playerUpgrades;
    private readonly DailyLoginGiftManager gifts;
    private readonly AchievementManager achievements;
    private readonly DailyQuestManager dailyQuests;
    private readonly Day2GiftManager day2Gift;
    private readonly List<IBreadcrumbRefreshable> widgets = new();

    public BreadcrumbManager(
        SignalBus signalBus,
        CampaignManager campaigns,
        UpgradeManager.FuseManager fuse,
        EquipItemManager equip,
        UpgradeManager upgrades,
        PlayerUpgradeManager playerUpgrades,
        DailyLoginGiftManager gifts,
        AchievementManager achievements,
        DailyQuestManager dailyQuests,
        Day2GiftManager day2Gift)
    {
        this.campaigns = campaigns;
        this.fuse = fuse;
        this.equip = equip;
        this.upgrades = upgrades;
        this.playerUpgrades = playerUpgrades;
        this.gifts = gifts;
        this.achievements = achievements;
        this.dailyQuests = dailyQuests;
        this.day2Gift = day2Gift;
        signalBus.Subscribe<CampaignChanged>(Refresh, RecountOrder);
        signalBus.Subscribe<CampaignProgress>(Refresh, RecountOrder);
        signalBus.Subscribe<CurrencyChanged>(Refresh, RecountOrder);
        signalBus.Subscribe<ItemEquipped>(Refresh, RecountOrder);
        signalBus.Subscribe<ItemRarityUpgraded>(Refresh, RecountOrder);
        signalBus.Subscribe<ItemUpgraded>(Refresh, RecountOrder);
        signalBus.Subscribe<RewardClaimed>(Refresh, RecountOrder);
        signalBus.Subscribe<CharacterUpgraded>(Refresh, RecountOrder);
        signalBus.Subscribe<PlayerUpgraded>(Refresh, RecountOrder);
        signalBus.Subscribe<DailyLoginGiftClaimed>(Refresh, RecountOrder);
        signalBus.Subscribe<CurrencyRecharge>(OnCurrencyRecharge, RecountOrder);
    }

    public int ClaimableRewardCount { get; private set; }

    public int NewPlayableCampaignCount { get; private set; }

    public int AvailableFusesCount { get; private set; }

    public int EmptyEquipmentSlotsThatHasAvailableItemsCount { get; private set; }

    public int UpgradableCharacterCount { get; private set; }

    public int EquippedItemsThatCanBeUpgradedCount { get; private set; }

    public int NumberOfPlayerUpgradesAvailable { get; private set; }

    public int NumberOfDailyLoginGiftsAvailable { get; private set; }

    public int NumberOfClaimableAchievementsAvailable { get; private set; }

    public int NumberOfClaimableDailyQuestsAvailable { get; private set; }

    public int NumberOfDay2GiftsAvailable { get; private set; }

    public void Initialize() => Refresh();

    /// <summary>Registers a widget once; a widget already registered stays where it is.</summary>
    public void Subscribe(IBreadcrumbRefreshable widget)
    {
        if (!widgets.Contains(widget))
            widgets.Add(widget);
    }

    public void Unsubscribe(IBreadcrumbRefreshable widget) => widgets.Remove(widget);

    public void Refresh()
    {
        ClaimableRewardCount = CountClaimableRewards();
        NewPlayableCampaignCount = CountNewPlayableCampaigns();
        AvailableFusesCount = CountAvailableFuses();
        EmptyEquipmentSlotsThatHasAvailableItemsCount = CountEmptySlotsThatHasAvailbeItems();
        UpgradableCharacterCount = CountUpgradableCharacters();
        EquippedItemsThatCanBeUpgradedCount = CountEquippedItemsThatCanBeUpgraded();
        NumberOfPlayerUpgradesAvailable = CountNumberOfPlayerUpgradesAvailable();
        NumberOfDailyLoginGiftsAvailable = CountNumberOfDailyLoginGiftsAvailable();
        NumberOfClaimableAchievementsAvailable = CountNumberOfClaimableAchievementsAvailable();
        NumberOfClaimableDailyQuestsAvailable = CountNumberOfClaimableDailyQuestsAvailable();
        NumberOfDay2GiftsAvailable = CountNumberOfDay2GiftsAvailable();

        for (var i = 0; i < widgets.Count; i++)
            widgets[i].OnBreadcrumbValuesChanged();
    }

    public int CountClaimableRewards() => campaigns.CountNumberOfAvailableRewards();

    public int CountNewPlayableCampaigns() => campaigns.CountNumberOfAvailableUnplayedAndUnselectedCampaigns();

    public int CountAvailableFuses() => fuse.CountNumberOfFusesAvailable();

    public int CountEmptySlotsThatHasAvailbeItems() => equip.CountEmptySlotsThatHasAvailableItemsCount();

    public int CountUpgradableCharacters() => upgrades.CountNumberOfCharactersThatCanBeUpgraded();

    public int CountEquippedItemsThatCanBeUpgraded() => upgrades.CountNumberOfEquippedItemsCanBeUpgraded();

    public int CountNumberOfPlayerUpgradesAvailable() => playerUpgrades.CountNumberOfUpgradesPlayerCanAfford();

    public int CountNumberOfDailyLoginGiftsAvailable() => gifts.HasClaimableRewardAvailable() ? 1 : 0;

    public int CountNumberOfClaimableAchievementsAvailable() => achievements.CountNumberOfClaimableAchievements();

    public int CountNumberOfClaimableDailyQuestsAvailable() => dailyQuests.CountNumberOfTotalRewardsClaimable();

    public int CountNumberOfDay2GiftsAvailable() => day2Gift.CountNumberOfDay2GiftsAvailable();

    private void OnCurrencyRecharge(CurrencyRecharge signal) => Refresh();
}
