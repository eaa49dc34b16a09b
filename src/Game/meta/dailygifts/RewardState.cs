/*
 * Tells GetRewardState's three outcomes apart; an unset value reads as NotClaimable.
 */
namespace _Wickerby.Scripts.Meta.DailyGifts;

public enum RewardState
{
    NotClaimable = 0,
    Claimable = 1,
    Claimed = 2,
}
