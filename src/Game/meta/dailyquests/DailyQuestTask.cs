using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>One daily quest: reach <see cref="greaterOrEqualValue"/> on a counter currency to claim its token reward.</summary>
public sealed class DailyQuestTask : IdentifiableAsset<DailyQuestId>
{
    [Required]
    public CurrencyId currencyId = null!;

    public int greaterOrEqualValue = 1;

    [Required]
    public RewardId rewardId = null!;
}
