using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Every milestone's title and icon, by milestone id.</summary>
public sealed class UIMetaMilestoneConfigCollection : BoilerPlatedDataCollection<DungeonMilestoneId, UIMetaMilestoneConfig>
{
}
