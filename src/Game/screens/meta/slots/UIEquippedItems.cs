using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The row of the five slots: forwards tile taps and picks the slot a chosen item goes into, asking the
/// player through the chooser when the type fits two or more slots and none of them is free.
/// </summary>
public sealed class UIEquippedItems : Component
{
    public UIFormLoadoutSelectTrinketSlot? formSelectTrinketSlot;
    public UIEquippedItemSlot[] uiSlots = [];

    private ItemTypeToSlotConfiguration? _itemTypeToSlotConfig;
    private EquipItemManager? _equipItemManager;

    public void Construct(ItemTypeToSlotConfiguration itemTypeToSlotConfig, EquipItemManager equipItemManager)
    {
        _itemTypeToSlotConfig = itemTypeToSlotConfig;
        _equipItemManager = equipItemManager;
    }

    public void SetOnItemClickedCallback(Action<UIInventoryItem> callback)
    {
        foreach (var slot in uiSlots)
            slot.SetOnClickCallback(callback);
    }

    public UIInventoryItem? GetFromSlot(InventorySlot slot) => Array.Find(uiSlots, s => s.Slot == slot)?.SpawnedItem;

    /// <summary>
    /// One slot for the type: that slot. None: <see cref="InventorySlot.None"/>. More: the first empty listed
    /// slot that is not None, else the player's pick; closing the chooser another way equips nothing.
    /// </summary>
    public void AutoEquipOrWaitForUserSlotSelect(Item item, Action<Item, InventorySlot> callback)
    {
        var slots = _itemTypeToSlotConfig?.GetSlotTypes(item.typeId) ?? [];
        if (slots.Length == 1)
        {
            callback(item, slots[0]);
            return;
        }

        if (slots.Length == 0)
        {
            callback(item, InventorySlot.None);
            return;
        }

        foreach (var slot in slots)
        {
            if (_equipItemManager?.GetItemInSlot(slot) is not null)
                continue;
            if (slot != InventorySlot.None)
            {
                callback(item, slot);
                return;
            }

            break;
        }

        formSelectTrinketSlot?.GetUserSlotSelection(item, callback);
    }
}
