using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: the world-select page, after a new campaign is selected.</summary>
public sealed record CampaignChanged(CampaignId NewCampaignId);
