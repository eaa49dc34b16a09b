using _Wickerby.Scripts.Meta.PlayerLevel;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>
/// The post-run claim in the claim screens' order: first one level page per level the pending bundle's
/// experience reaches, each paying its level's reward, then the bundle itself. The level rewards are paid
/// before the bundle raises the level, so the pages are counted from the level held before the claim. A
/// level reward already claimed (a chain cut short, then run again) is not paid twice; the bundle is paid
/// once by its manager.
/// </summary>
public sealed class ClaimCoreRewardsSequence
{
    private readonly ClaimCoreRewardsManager claimCoreRewards;
    private readonly PlayerLevelManager playerLevel;
    private readonly RewardManager rewards;

    public ClaimCoreRewardsSequence(ClaimCoreRewardsManager claimCoreRewards, PlayerLevelManager playerLevel, RewardManager rewards)
    {
        this.claimCoreRewards = claimCoreRewards;
        this.playerLevel = playerLevel;
        this.rewards = rewards;
    }

    /// <summary>The reward of each level page, in page order; null for a level that gives none.</summary>
    public List<Reward?> GetLevelPageRewards(ClaimCoreRewardsManager.RewardBundle bundle)
    {
        var from = playerLevel.GetCurrentLevelIndex();
        var pages = playerLevel.CalculateNumberOfLevelsPlayerCanLevelUp(bundle);
        var pageRewards = new List<Reward?>(pages);
        for (var page = 1; page <= pages; page++)
            pageRewards.Add(playerLevel.GetRewardForLevelIndex(from + page - 1));
        return pageRewards;
    }

    /// <summary>Pays a level page's reward unless there is none or it was claimed before.</summary>
    public void ClaimLevelPage(Reward? reward)
    {
        if (reward is not null && !rewards.HasRewardBeenClaimed(reward.RewardId))
            rewards.ClaimReward(reward);
    }

    /// <summary>The whole claim at once: every level page, then the bundle. Returns the paid bundle, or null when nothing was pending.</summary>
    public ClaimCoreRewardsManager.RewardBundle? Run()
    {
        if (claimCoreRewards.PeekRewardBundle() is not { } bundle)
            return null;
        foreach (var reward in GetLevelPageRewards(bundle))
            ClaimLevelPage(reward);
        return claimCoreRewards.ClaimRewardBundle();
    }
}
