using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Milestones;

/// <summary>The milestones' titles and icons, by milestone id.</summary>
public sealed class UIMetaMilestoneConfigCollection : BoilerPlatedDataCollection<DungeonMilestoneId, UIMetaMilestoneConfig>
{
}
