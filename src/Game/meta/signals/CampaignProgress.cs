using _Wickerby.Scripts.Meta.Campaigns;

namespace Signal;

/// <summary>Fired by: a finished run's progress, after it is merged.</summary>
public sealed record CampaignProgress(CampaignManager.CampaignStats CampaignStats);
