/*
 * Decides whether the conditions recorded for one tutorial hold at this moment, by putting
 * questions to the player data and to the managers for campaigns, upgrades, equipment, fusing,
 * gifts and milestones. MetaTutorialManager calls AreRequirementsMet last, after it has seen that
 * the tutorial is enabled and not yet completed. Conditions that need more than one question go
 * through the private helpers. The class holds only its collaborators, so an answer can change as
 * soon as the player spends, equips or unlocks something.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Upgrades;
using static _Wickerby.Scripts.Meta.Tutorials.MetaTutorialConfiguration;

namespace _Wickerby.Scripts.Meta.Tutorials;

/// <summary>
/// Tests a tutorial's conditions in field order, stopping at the first that fails; a condition whose flag is off
/// is not tested, so a record with every flag off is met. Nothing is kept: every call asks afresh. A campaign the
/// chain does not hold is never unlocked and has no rooms.
/// </summary>
public sealed class RequirementsManager
{
    private readonly IPlayerDataService playerData;
    private readonly CampaignManager campaigns;
    private readonly UpgradeManager upgrades;
    private readonly EquipItemManager equip;
    private readonly UpgradeManager.FuseManager fuse;
    private readonly PlayerUpgradeManager playerUpgrades;
    private readonly DailyLoginGiftManager gifts;
    private readonly MetaMilestoneManager milestones;

    public RequirementsManager(
        IPlayerDataService playerData,
        CampaignManager campaigns,
        UpgradeManager upgrades,
        EquipItemManager equip,
        UpgradeManager.FuseManager fuse,
        PlayerUpgradeManager playerUpgrades,
        DailyLoginGiftManager gifts,
        MetaMilestoneManager milestones)
    {
        this.playerData = playerData;
        this.campaigns = campaigns;
        this.upgrades = upgrades;
        this.equip = equip;
        this.fuse = fuse;
        this.playerUpgrades = playerUpgrades;
        this.gifts = gifts;
        this.milestones = milestones;
    }

    public bool AreRequirementsMet(TutorialRequirements r)
    {
        // The bound is inclusive: with 3 runs required, 2 fail and 3 pass.
        if (r.requiresGlobalRuns && playerData.GetGlobalRunCount() < r.globalRunsRequired)
            return false;
        if (r.requireTutorial && !TutorialsInState(r.requiredTutorials, r.tutorialClaimState))
            return false;
        // A missing reward id counts as unclaimed. It therefore fails when the wanted state is
        // Claimed and passes otherwise.
        if (r.requiresRewards && (r.rewardId is not null && playerData.IsRewardClaimed(r.rewardId.ShortId)) != (r.rewardClaimState == TutorialRequirements.ClaimState.Claimed))
            return false;
        if (r.requiresCampaignProgress && !HasProgress(r.campaignProgress))
            return false;
        if (r.requiresUnplayedAvailableCampaign && !IsUnlockedAndUnselected(r.unplayedAvailableCampaign))
            return false;
        if (r.requiresAffordableCurrentCharacterUpgrade && !upgrades.CanAffordToUpgradeCurrentCharacter())
            return false;
        if (r.requiresEquippableItemInEmptySlot && !equip.HasItemForEmptySlot())
            return false;
        if (r.requiresUpgradableItem && !upgrades.HasUpgradableItems())
            return false;
        if (r.requiresFusableItem && !fuse.CanFuseItem())
            return false;
        if (r.requiresAffordablePlayerRouelleteUpgrade && !playerUpgrades.CanUpgrade())
            return false;
        // A missing gift id fails the condition here, before the gift manager is asked.
        if (r.requiresSpecificClaimableDailyGift && (r.specificClaimableDailyRewardId is null || !gifts.IsRewardClaimable(r.specificClaimableDailyRewardId)))
            return false;
        // The last condition gives the result directly: with its flag off the record is met, since
        // each earlier test has already let it through.
        return !r.requiresMilestones || milestones.HasMilestones(r.milestoneIds);
    }

    // With Claimed every listed tutorial must be completed, with Unclaimed none; an empty list passes.
    private bool TutorialsInState(IEnumerable<_Wickerby.Data.Id.MetaTutorialId> tutorials, TutorialRequirements.ClaimState wanted)
    {
        foreach (var tutorial in tutorials)
        {
            // Both sides are reduced to a bool, so a state other than Claimed asks for an
            // uncompleted tutorial. Example: a completed tutorial with Unclaimed wanted compares
            // true with false and fails the whole list.
            if (playerData.IsMetaTutorialComplete(tutorial.ShortId) != (wanted == TutorialRequirements.ClaimState.Claimed))
                return false;
        }

        return true;
    }

    /// <summary>
    /// A record without a campaign id fails. The room count is a minimum, so a count of 0 asks only
    /// that the campaign be unlocked.
    /// </summary>
    private bool HasProgress(CampaignProgress progress) =>
        progress.campaignId is { } campaign
        && campaigns.IsCampaignUnlocked(campaign)
        && campaigns.GetRoomsCompleted(campaign) >= progress.completedRoomCount;

    /// <summary>
    /// Unplayed is judged by selection alone: an unlocked campaign passes as long as it is not the
    /// selected one, and no run or room count is consulted. A missing campaign id fails.
    /// </summary>
    private bool IsUnlockedAndUnselected(UnplayedAvailableCampaign wanted) =>
        wanted.campaignId is { } campaign
        && campaigns.IsCampaignUnlocked(campaign)
        && !ReferenceEquals(campaigns.GetSelectedCampaignId(), campaign);
}
