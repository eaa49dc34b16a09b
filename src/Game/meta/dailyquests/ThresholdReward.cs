using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>A step of the daily token road: its reward opens at <see cref="valueRequired"/> tokens.</summary>
public sealed class ThresholdReward
{
    public int valueRequired;

    [Required]
    public RewardId rewardId = null!;
}
