/*
 * Holds the overrides in their authored order, which matters because the manager keeps the
 * earliest among equal ranks.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

public sealed class MetaPageElementOverrideCollection : ContentAsset
{
    public MetaPageElementOverride[] configs = [];

    public IReadOnlyList<MetaPageElementOverride> Configs => configs;

    public MetaPageElementOverride? Get(DungeonMilestoneId id) => Array.Find(configs, c => ReferenceEquals(c.MilestoneId, id));
}
