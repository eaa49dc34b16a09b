using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Meta.Rewards;

public sealed partial class ClaimCoreRewardsManager
{
    /// <summary>What a finished run hands back: its currencies (experience included), items and campaign progress.</summary>
    public sealed class RewardBundle
    {
        public List<CurrencyValue> currencies = new();
        public List<Item> items = new();
        public CampaignManager.CampaignStats? coreCampaignStats;

        public int RoomsCleared => coreCampaignStats?.RoomsCompleted ?? 0;
    }
}
