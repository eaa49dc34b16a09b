using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: the play button, when a run is started after its price is paid.</summary>
public sealed record PlayCampaign(CampaignId campaignId);
