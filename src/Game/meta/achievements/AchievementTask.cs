using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Achievements;

/// <summary>One step of a chain: its reward opens when the chain's measure reaches <see cref="targetCount"/>.</summary>
public sealed class AchievementTask
{
    [Required]
    public RewardId rewardId = null!;

    public int targetCount = 5;
}
