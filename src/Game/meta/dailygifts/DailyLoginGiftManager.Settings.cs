using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyGifts;

public sealed partial class DailyLoginGiftManager
{
    /// <summary>The gift token and the calendar, in claim order (content/daily-gifts/login-gifts.json).</summary>
    public sealed class Settings : ContentAsset
    {
        [Required]
        public CurrencyId dailyLoginCurrencyId = null!;

        [Required]
        public RewardCollection rewardCollection = null!;
    }
}
