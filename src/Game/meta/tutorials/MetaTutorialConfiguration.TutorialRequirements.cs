/*
 * Holds a tutorial's conditions as plain data, with no evaluation of its own. Each flag is
 * followed by the values that its condition uses, if it has any. A new instance has every flag off
 * and so sets no condition.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Tutorials;

public sealed partial class MetaTutorialConfiguration
{
    /// <summary>The conditions of a tutorial, each switched on by its flag and tested in field order.</summary>
    public sealed partial class TutorialRequirements
    {
        public bool requiresGlobalRuns;
        public int globalRunsRequired;

        public bool requireTutorial;
        /// <summary>
        /// Set explicitly because the enum's zero value is Unclaimed; without this, a requirement
        /// that leaves the state out would ask for the opposite.
        /// </summary>
        public ClaimState tutorialClaimState = ClaimState.Claimed;
        public MetaTutorialId[] requiredTutorials = [];

        public bool requiresRewards;
        public ClaimState rewardClaimState = ClaimState.Claimed;
        public RewardId? rewardId;

        public bool requiresCampaignProgress;
        /// <summary>
        /// Created with the object, so it is there even while its flag is off; by default it names
        /// no campaign and asks for one room.
        /// </summary>
        public CampaignProgress campaignProgress = new();

        public bool requiresUnplayedAvailableCampaign;
        public UnplayedAvailableCampaign unplayedAvailableCampaign = new();

        public bool requiresAffordableCurrentCharacterUpgrade;
        public bool requiresEquippableItemInEmptySlot;
        public bool requiresUpgradableItem;
        public bool requiresFusableItem;
        public bool requiresAffordablePlayerRouelleteUpgrade;

        public bool requiresSpecificClaimableDailyGift;
        public RewardId? specificClaimableDailyRewardId;

        public bool requiresMilestones;
        public DungeonMilestoneId[] milestoneIds = [];
    }
}
