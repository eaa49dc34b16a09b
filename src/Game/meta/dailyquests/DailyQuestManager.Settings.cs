using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyQuests;

public sealed partial class DailyQuestManager
{
    /// <summary>
    /// The daily quests' configuration (content/daily-quests/settings.json). The two reward collections hold
    /// only daily rewards: the reset takes their claimed marks away every day.
    /// </summary>
    public sealed partial class Settings : ContentAsset
    {
        [Required]
        public DailyQuestTaskCollection dailyQuestTaskCollection = null!;

        [Required]
        public DailyTaskUICollection uiDailyQuestTaskCollection = null!;

        [Required]
        public RewardCollection tokenRewards = null!;

        [Required]
        public RewardCollection thresholdRewards = null!;

        [Required]
        public DailyQuestThresholdRewardCollection thresholdReward = null!;

        [Required]
        public CurrencyBindings currencyBindings = null!;
    }
}
