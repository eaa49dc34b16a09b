/*
 * Handles the hero page's equipment: inspecting a tile, equipping, unequipping and finding an
 * equipped item to upgrade. EquipOrUnequip either empties the item's slot or asks equippedItems
 * for one, with EquipItemInSlot as the callback. Both ways end in EquipItemInSlot, which changes
 * the loadout and then fires ItemEquipped.
 */
using _Wickerby.Scripts.Meta.Items;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

// The loadout half of the hero page: taps open the inspection page; equipping goes through the slot choice.
public sealed partial class UIPageCharacterSelect
{
    public void OnInventoryItemClicked(UIInventoryItem tile) => Inspect(tile);

    public void OnEquippedInventoryItemClicked(UIInventoryItem tile) => Inspect(tile);

    public void EquipOrUnequip(Item item)
    {
        if (_equipItemProvider is null)
            return;
        if (_equipItemProvider.IsItemEquipped(item))
            UnequipItem(item);
        else
            WaitForSelectedItemSlot(item, EquipItemInSlot);
    }

    public void UnequipItem(Item item)
    {
        // A missing provider counts as no slot, so an item that is not equipped, or a page not yet
        // constructed, causes no change and no signal.
        var slot = _equipItemProvider?.GetItemSlotContaining(item) ?? InventorySlot.None;
        if (slot != InventorySlot.None)
            EquipItemInSlot(null, slot);
    }

    /// <summary>
    /// A null item empties the slot, and ItemEquipped then carries that null; listeners must expect
    /// it.
    /// </summary>
    public void EquipItemInSlot(Item? item, InventorySlot slot)
    {
        if (slot == InventorySlot.None || _equipItemProvider is null || _signalBus is null)
            return;
        // The loadout changes before the signal goes out, so listeners that read the provider see
        // the new item.
        _equipItemProvider.EquipItem(item, slot);
        _signalBus.Fire(new ItemEquipped(slot, item));
    }

    public void WaitForSelectedItemSlot(Item item, Action<Item, InventorySlot> callback) =>
        equippedItems?.AutoEquipOrWaitForUserSlotSelect(item, callback);

    /// <summary>The first equipped item that can be upgraded, in the order weapon, armor, tombstone, gadgets.</summary>
    public UIInventoryItem? FindUpgradableEquippedItem()
    {
        if (_upgradeManager is null || equippedItems is null)
            return null;
        // The first check that passes decides the result, even if its slot then yields no tile;
        // later slots are not tried.
        if (_upgradeManager.CanUpgradeEquippedWeapon())
            return equippedItems.GetFromSlot(InventorySlot.Weapon);
        if (_upgradeManager.CanUpgradeEquippedArmor())
            return equippedItems.GetFromSlot(InventorySlot.Armor);
        if (_upgradeManager.CanUpgradeEquippedTombstone())
            return equippedItems.GetFromSlot(InventorySlot.Tombstone);
        if (_upgradeManager.CanUpgradeEquippedGadget1())
            return equippedItems.GetFromSlot(InventorySlot.Gadget1);
        if (_upgradeManager.CanUpgradeEquippedGadget2())
            return equippedItems.GetFromSlot(InventorySlot.Gadget2);
        return null;
    }

    private void Inspect(UIInventoryItem tile)
    {
        if (itemInspectionPage is null || tile.Item is null)
            return;
        // The inspection page must receive its item before the album turns to it.
        itemInspectionPage.Prepare(tile.Item, this);
        pageAlbum?.SetActivePage(itemInspectionPage);
    }
}
