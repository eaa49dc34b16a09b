using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Tutorials;

public sealed partial class MetaTutorialConfiguration
{
    /// <summary>A campaign unlocked and not the selected one.</summary>
    public sealed class UnplayedAvailableCampaign
    {
        public CampaignId? campaignId;
    }
}
