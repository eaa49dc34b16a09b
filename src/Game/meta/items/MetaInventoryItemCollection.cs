using Engine.Content;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>Every item kind in listing order: earlier items have the higher listing priority.</summary>
public sealed class MetaInventoryItemCollection : DataCollection<AbstractId, MetaInventoryItemConfig>
{
    [Required]
    public List<MetaInventoryItemConfig> items = new();

    public override MetaInventoryItemConfig? Get(AbstractId id) => items.Find(c => ReferenceEquals(c.itemId, id));

    public MetaInventoryItemConfig? GetByShortId(string shortId) =>
        items.Find(c => string.Equals(c.itemId?.ShortId, shortId, StringComparison.Ordinal));

    public int GetListIndex(AbstractId id) => items.FindIndex(c => ReferenceEquals(c.itemId, id));

    /// <summary>Count minus the position (the first item has the count, the last 1), or 0 when not listed.</summary>
    public int GetListingPriority(AbstractId id)
    {
        var index = GetListIndex(id);
        return index < 0 ? 0 : items.Count - index;
    }
}
