using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>The slots one item type may occupy, in the order the loadout tries them.</summary>
public sealed class ItemToSlotType
{
    public ItemTypeId? itemTypeId;
    public InventorySlot[] slotTypes = [];
}
