/*
 * Adds up the manager's counts chosen by the check flags and shows or hides its own object by the
 * result. Construct subscribes, OnStart sets the first state, and each OnBreadcrumbValuesChanged
 * works the sum out afresh. The subscription must last while the object is inactive, as that call
 * is what brings a hidden dot back; it ends only in OnDestroy.
 */
using _Wickerby.Scripts.Meta.Breadcrumbs;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A notification dot showing the sum of the chosen counts; at zero it deactivates (the manager still calls it).</summary>
public sealed class UIBreadcrumb : Component, IBreadcrumbRefreshable
{
    public enum BreadCrumbDisplayType
    {
        Count = 0,
        ExclamationMark = 1,
    }

    public BreadCrumbDisplayType displayType;
    public bool checkForClaimableRewards;
    public bool checkForNewPlayableCampaigns;
    public bool checkForFusableItems;
    public bool checkForItemsThatCanBeAddedToEmptySlot;
    public bool checkForUpgradableCharacter;
    public bool checkForUpgradableEquippedItem;
    public bool checkForPlayerUpgradableLevels;
    public bool checkForDailyLoginGift;
    public bool checkForDailyLoginQuests;
    public bool checkForAchievements;
    public bool checkForDay2Gift;
    public Text? numberText;

    private BreadcrumbManager? _breadcrumbManager;

    public void Construct(BreadcrumbManager breadcrumbManager)
    {
        _breadcrumbManager = breadcrumbManager;
        breadcrumbManager.Subscribe(this);
    }

    public override void OnStart() => Refresh();

    public override void OnDestroy() => _breadcrumbManager?.Unsubscribe(this);

    public void OnBreadcrumbValuesChanged() => Refresh();

    public void Refresh()
    {
        // Without a manager the object is left as it is, neither shown nor hidden.
        if (_breadcrumbManager is not { } m)
            return;
        // Counts are added up: 2 claimable rewards and 1 fuse, with both flags set, show 3. With
        // no flag set the sum is 0 and the dot hides.
        var sum = (checkForClaimableRewards ? m.ClaimableRewardCount : 0)
            + (checkForNewPlayableCampaigns ? m.NewPlayableCampaignCount : 0)
            + (checkForFusableItems ? m.AvailableFusesCount : 0)
            + (checkForItemsThatCanBeAddedToEmptySlot ? m.EmptyEquipmentSlotsThatHasAvailableItemsCount : 0)
            + (checkForUpgradableCharacter ? m.UpgradableCharacterCount : 0)
            + (checkForUpgradableEquippedItem ? m.EquippedItemsThatCanBeUpgradedCount : 0)
            + (checkForPlayerUpgradableLevels ? m.NumberOfPlayerUpgradesAvailable : 0)
            + (checkForDailyLoginGift ? m.NumberOfDailyLoginGiftsAvailable : 0)
            + (checkForDailyLoginQuests ? m.NumberOfClaimableDailyQuestsAvailable : 0)
            + (checkForAchievements ? m.NumberOfClaimableAchievementsAvailable : 0)
            + (checkForDay2Gift ? m.NumberOfDay2GiftsAvailable : 0);
        if (sum >= 1)
        {
            // The number is written before the object is activated, so it does not appear with an
            // old value. Without a label the dot still shows.
            if (numberText is not null)
                numberText.text = sum.ToString(DisplayCulture.Culture);
            SceneObject.SetActive(true);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
