using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Tutorials;

public sealed partial class MetaTutorialConfiguration
{
    /// <summary>A campaign unlocked with at least <see cref="completedRoomCount"/> rooms cleared.</summary>
    public sealed class CampaignProgress
    {
        public CampaignId? campaignId;
        public int completedRoomCount = 1;
    }
}
