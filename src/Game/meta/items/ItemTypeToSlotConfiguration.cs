using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>Which slots each item type may occupy; a type without a pairing gets the null pair's slots.</summary>
public sealed class ItemTypeToSlotConfiguration : ContentAsset
{
    public ItemToSlotType nullPair = new();
    public ItemToSlotType[] pairings = [];

    /// <summary>The first matching pairing's slots, else the null pair's (which may be empty, never null).</summary>
    public InventorySlot[] GetSlotTypes(ItemTypeId? itemType)
    {
        foreach (var pairing in pairings)
        {
            if (ReferenceEquals(pairing.itemTypeId, itemType))
                return pairing.slotTypes;
        }

        return nullPair.slotTypes;
    }
}
