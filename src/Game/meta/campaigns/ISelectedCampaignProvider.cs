using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>The campaign the next run plays, and the perks that campaign gives it.</summary>
public interface ISelectedCampaignProvider
{
    CampaignId GetSelectedCampaignId();

    void SetSelectedCampaign(CampaignId campaignId);

    List<int> GetPerkSerialNumbersFromSelectedCampaign();
}
