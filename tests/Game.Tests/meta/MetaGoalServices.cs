/*
 * Extends MetaScene with short calls for the goal services and content, so that tests need not
 * repeat container look-ups. Nothing is kept here: each call goes to the scene's current container
 * or content set, and after a new launch it answers from the new scene. StartThroughBoot prepares
 * a stored state and launches on it. StoredCounts and FreshCounts list the breadcrumb counts in
 * one shared order, so a test can compare the arrays position by position; a count added to one
 * must go at the same place in the other.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Notifications;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.Tutorials;

using _Wickerby.Scripts.Services.Notifications;

namespace Game.Tests.meta;

/// <summary>The meta goals' services of a launched meta scene, and the content names the tests use.</summary>
internal static class MetaGoalServices
{
    /// <summary>
    /// A manager held in a variable across a launch still belongs to the earlier scene; call this
    /// again after launching.
    /// </summary>
    public static DailyQuestManager DailyQuests(this MetaScene meta) => meta.Container.Resolve<DailyQuestManager>();

    public static DailyLoginGiftManager Gifts(this MetaScene meta) => meta.Container.Resolve<DailyLoginGiftManager>();

    public static Day2GiftManager Day2(this MetaScene meta) => meta.Container.Resolve<Day2GiftManager>();

    public static AchievementManager Achievements(this MetaScene meta) => meta.Container.Resolve<AchievementManager>();

    public static MetaTutorialManager Tutorials(this MetaScene meta) => meta.Container.Resolve<MetaTutorialManager>();

    public static RequirementsManager Requirements(this MetaScene meta) => meta.Container.Resolve<RequirementsManager>();

    public static BreadcrumbManager Dots(this MetaScene meta) => meta.Container.Resolve<BreadcrumbManager>();

    public static CampaignManager Campaigns(this MetaScene meta) => meta.Container.Resolve<CampaignManager>();

    public static PlayerUpgradeManager PlayerUpgrades(this MetaScene meta) => meta.Container.Resolve<PlayerUpgradeManager>();

    public static RewardManager Rewards(this MetaScene meta) => meta.Container.Resolve<RewardManager>();

    /// <summary>
    /// Comes from the harness's boot services, not from the meta scene's container as the managers
    /// above do.
    /// </summary>
    public static LocalNotificationCentre Notifications(this MetaScene meta) => meta.Harness.Boot<LocalNotificationCentre>();

    /// <summary>
    /// Takes the name in the content set, which can differ from the stored short id:
    /// "tutorial-complete" is stored as "milestone_tutorial_complete".
    /// </summary>
    public static DailyQuestTask Quest(this MetaScene meta, string name) => meta.Asset<DailyQuestTask>(name);

    public static Reward Reward(this MetaScene meta, string name) => meta.Asset<Reward>(name);

    public static AchievementType Chain(this MetaScene meta, string name) => meta.Asset<AchievementType>(name);

    public static MetaTutorialId Tutorial(this MetaScene meta, string name) => meta.Asset<MetaTutorialId>(name);

    /// <summary>Stores a state owning Gus and the starting carbine, changed by the test, and launches on it as a returning player.</summary>
    public static void StartThroughBoot(this MetaScene meta, Action<_Wickerby.Scripts.Meta.Data.RawGameState> edit)
    {
        // Built from nothing rather than loaded, so progress from an earlier launch does not carry
        // over into the saved state.
        var state = new _Wickerby.Scripts.Meta.Data.RawGameState { selectedCharacterId = "Gus" };
        state.characters.Add(new _Wickerby.Scripts.Meta.Data.RawCharacter("Gus", 0));
        state.items.Add(new _Wickerby.Scripts.Meta.Data.RawItem("w2", 1, 0));
        state.equippedWeaponIndex = 0;
        // Runs after the defaults are in place and before the save, so a test can change or remove
        // Gus, the item or the equipped index.
        edit(state);
        _Wickerby.Scripts.Meta.Data.RawGameState.Save(meta.Harness.Store, state);
        // Loads the saved state again, accepts the terms and adds the tutorial milestone if it is
        // missing, so an edit cannot leave either one unset. The signal list is cleared once the
        // meta scene is reached, so tests see only what fires after that.
        meta.LaunchThroughBoot();
    }

    /// <summary>The eleven stored counts, in their order.</summary>
    public static int[] StoredCounts(this BreadcrumbManager dots) =>
    [
        dots.ClaimableRewardCount, dots.NewPlayableCampaignCount, dots.AvailableFusesCount, dots.EmptyEquipmentSlotsThatHasAvailableItemsCount,
        dots.UpgradableCharacterCount, dots.EquippedItemsThatCanBeUpgradedCount, dots.NumberOfPlayerUpgradesAvailable,
        dots.NumberOfDailyLoginGiftsAvailable, dots.NumberOfClaimableAchievementsAvailable, dots.NumberOfClaimableDailyQuestsAvailable,
        dots.NumberOfDay2GiftsAvailable,
    ];

    /// <summary>The eleven counts computed afresh, in the same order.</summary>
    public static int[] FreshCounts(this BreadcrumbManager dots) =>
    [
        dots.CountClaimableRewards(), dots.CountNewPlayableCampaigns(), dots.CountAvailableFuses(), dots.CountEmptySlotsThatHasAvailbeItems(),
        dots.CountUpgradableCharacters(), dots.CountEquippedItemsThatCanBeUpgraded(), dots.CountNumberOfPlayerUpgradesAvailable(),
        dots.CountNumberOfDailyLoginGiftsAvailable(), dots.CountNumberOfClaimableAchievementsAvailable(), dots.CountNumberOfClaimableDailyQuestsAvailable(),
        dots.CountNumberOfDay2GiftsAvailable(),
    ];
}
