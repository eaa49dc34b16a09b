/*
 * Tells whether a chain's first unclaimed task can be claimed, or none remains.
 */
namespace _Wickerby.Scripts.Meta.Achievements;

public sealed partial class AchievementManager
{
    public enum AchievementChainState
    {
        NothingToClaim = 0,
        ItemClaimable = 1,
        EveryItemHasBeenClaimed = 2,
    }
}
