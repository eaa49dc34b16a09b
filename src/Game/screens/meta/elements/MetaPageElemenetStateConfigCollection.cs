using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>The default element states and one configuration per tutorial or milestone that changes them.</summary>
public sealed class MetaPageElemenetStateConfigCollection : ContentAsset
{
    public MetaPageElementStateConfig defaultConfig = new();
    public MetaPageElementStateConfig[] configs = [];

    public MetaPageElementStateConfig DefaultConfig => defaultConfig;

    public MetaPageElementStateConfig? Get(DungeonMilestoneId id) => Array.Find(configs, c => ReferenceEquals(c.MilestoneId, id));
}
