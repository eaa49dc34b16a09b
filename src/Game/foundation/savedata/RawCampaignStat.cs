namespace _Wickerby.Scripts.Meta.Data;

/// <summary>Stored progress of one campaign, or of the pending run.</summary>
public sealed class RawCampaignStat
{
    public string campaignId = "";
    public int roomsCountCompleted;

    public RawCampaignStat()
    {
    }

    public RawCampaignStat(string campaignId, int roomsCountCompleted)
    {
        this.campaignId = campaignId;
        this.roomsCountCompleted = roomsCountCompleted;
    }
}
