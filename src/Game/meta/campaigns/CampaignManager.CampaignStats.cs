/*
 * Pairs a campaign with its room count for CampaignManager, which updates the count in place and
 * converts it to a RawCampaignStat for storing.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;

namespace _Wickerby.Scripts.Meta.Campaigns;

public partial class CampaignManager
{
    /// <summary>The rooms completed in one campaign, in memory.</summary>
    public sealed class CampaignStats
    {
        public CampaignStats(CampaignId campaignId, int roomsCompleted)
        {
            CampaignId = campaignId;
            RoomsCompleted = roomsCompleted;
        }

        public CampaignId CampaignId { get; }

        /// <summary>
        /// AddProgressFromCore keeps the larger count: 12 held and 9 from a run stays 12.
        /// </summary>
        public int RoomsCompleted { get; set; }

        public RawCampaignStat ToRawStat() => new(CampaignId.ShortId, RoomsCompleted);
    }
}
