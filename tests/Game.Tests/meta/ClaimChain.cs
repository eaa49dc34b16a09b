using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;

namespace Game.Tests.meta;

/// <summary>
/// The post-run claim as the claim screens order it: one level page per level the bundle's experience gives, each
/// paying its level's reward unless that was claimed before (a chain cut short pays none twice), then the bundle.
/// </summary>
internal static class ClaimChain
{
    public static void Run(ClaimCoreRewardsManager claimCoreRewards, PlayerLevelManager level, RewardManager rewards)
    {
        var bundle = claimCoreRewards.PeekRewardBundle();
        if (bundle is null)
            return;
        var from = level.GetCurrentLevelIndex();
        var levels = level.CalculateNumberOfLevelsPlayerCanLevelUp(bundle);
        for (var k = 1; k <= levels; k++)
        {
            var reward = level.GetRewardForLevelIndex(from + k - 1);
            if (reward is not null && !rewards.HasRewardBeenClaimed(reward.RewardId))
                rewards.ClaimReward(reward);
        }

        claimCoreRewards.ClaimRewardBundle();
    }
}
