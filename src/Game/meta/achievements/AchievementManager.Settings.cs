/*
 * Configures AchievementManager with the chains, their rewards and one type per measure. The
 * manager matches types by reference, so a chain's Id must be the same object as the field here;
 * an unmatched type logs an error and measures 0.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Achievements;

public sealed partial class AchievementManager
{
    /// <summary>The chains, their rewards and which type is which measure (content/achievements/settings.json).</summary>
    public sealed class Settings : ContentAsset
    {
        [Required]
        public AchievementChainCollection achievementTasks = null!;

        [Required]
        public RewardCollection achievementRewards = null!;

        [Required]
        public AchievementType playerLevelUpgraded = null!;

        [Required]
        public AchievementType anyCharacterUpgraded = null!;

        [Required]
        public AchievementType anyItemUpgraded = null!;

        /// <summary>
        /// Rooms are summed over all campaigns: target 35 shows as room 5 of the second.
        /// </summary>
        [Required]
        public AchievementType totalCampaignRoomProgress = null!;

        [Required]
        public AchievementType campaignsCompleted = null!;

        [Required]
        public AchievementType charactersUnlocked = null!;
    }
}
