/*
 * Finds item types by id object and turns their place in the authored array into a listing
 * priority, so reordering the array changes the priorities.
 */
using Engine.Content;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>Every item type in listing order.</summary>
public sealed class ItemTypeCollection : DataCollection<ItemTypeId, ItemTypeConfiguration>
{
    [Required]
    public ItemTypeConfiguration[] itemTypeConfigs = [];

    public override ItemTypeConfiguration? Get(ItemTypeId id) => Array.Find(itemTypeConfigs, c => ReferenceEquals(c.itemTypeId, id));

    public int GetListIndex(ItemTypeId id) => Array.FindIndex(itemTypeConfigs, c => ReferenceEquals(c.itemTypeId, id));

    public int GetListingPriority(ItemTypeId id)
    {
        var index = GetListIndex(id);
        // With 5 types the first gets 5 and the last 1; an unlisted type gets 0 and so ranks below
        // them all.
        return index < 0 ? 0 : itemTypeConfigs.Length - index;
    }
}
