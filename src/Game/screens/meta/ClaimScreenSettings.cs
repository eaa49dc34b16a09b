/*
 * Holds the default words and tracking names of the claim screens, which MetaScreens copies into
 * labels and pages as it builds them, so a later change here leaves built screens as they are.
 */
namespace Game.UI.Meta;

/// <summary>The post-run claim's captions and its pages' analytics names.</summary>
public sealed class ClaimScreenSettings
{
    public string title = "Run complete";
    public string roomsCleared = "Rooms cleared";
    /// <summary>
    /// Shared by the run, level-up and single-reward claim buttons.
    /// </summary>
    public string claim = "Claim";
    public string levelUpTitle = "Level up!";
    public string levelCaption = "Level";
    public string levelRewards = "Level rewards";
    public string rewardsTitle = "Rewards";

    public string claimPageTrackingName = "ClaimCoreRewards";
    public string flourishPageTrackingName = "ClaimCoreRewardsFlourish";
    public string levelUpPageTrackingName = "PlayerLevelUp";
}
