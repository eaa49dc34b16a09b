using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>Which page elements show while the milestone or tutorial it belongs to is in force.</summary>
public sealed partial class MetaPageElementStateConfig : ContentAsset
{
    public DungeonMilestoneId? milestoneId;
    public List<MetaPageElementConfig> configs = new();

    public DungeonMilestoneId? MilestoneId => milestoneId;

    public MetaPageElementConfig? Get(MetaPageElementId id) => configs.Find(c => ReferenceEquals(c.elementId, id));
}
