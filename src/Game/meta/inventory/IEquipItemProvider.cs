/*
 * Puts an item into a loadout slot, or empties it with null, and tells which slot holds an item.
 */
using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Meta.Inventory;

public interface IEquipItemProvider
{
    void EquipItem(Item? item, InventorySlot slot);

    bool IsItemEquipped(Item item);

    /// <summary>
    /// Gives None when no slot holds the item.
    /// </summary>
    InventorySlot GetItemSlotContaining(Item item);
}
