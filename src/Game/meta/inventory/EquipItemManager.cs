/*
 * Keeps the equipped items as references to the inventory's own Item objects and mirrors each
 * equip to the player data as a stored index. The constructor turns the stored indexes back into
 * items, so the inventory manager must already be loaded. After that EquipItem is the write path,
 * and unequipping is an equip of null. The questions about fillable slots combine the five fields
 * with the slots allowed for an item's type and with the inventory list. Destroying an item does
 * not clear these fields, so it has to be unequipped first.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.Inventory;

/// <summary>
/// The five loadout slots, stored as indexes into the stored item list (-1 empty) and written at every
/// equip. It checks neither types nor other slots: the pages decide, and fire ItemEquipped themselves.
/// A stored index that names no loaded item (past the end, or a record left out) reads as empty, with a warning.
/// </summary>
public class EquipItemManager : IEquipItemProvider, IEquippedWeaponProvider
{
    // The order the "which slot holds it" questions search in.
    private static readonly InventorySlot[] SearchOrder =
        [InventorySlot.Armor, InventorySlot.Weapon, InventorySlot.Gadget1, InventorySlot.Gadget2, InventorySlot.Tombstone];

    private readonly InventoryManager _inventoryManager;
    private readonly IPlayerDataService _playerDataService;
    private readonly DefaultWeaponProvider _defaultWeaponProvider;
    private readonly ItemTypeToSlotConfiguration _itemTypeToSlotConfiguration;
    private readonly RarityConfigurationCollection _rarityConfigurationCollection;
    private readonly MetaInventoryItemCollection _metaInventoryItemCollection;

    /// <summary>
    /// These five hold the inventory's live objects, not copies, because every lookup compares
    /// references; null means the slot is empty.
    /// </summary>
    public Item? selectedWeapon;
    public Item? selectedArmor;
    public Item? selectedTrinket1;
    public Item? selectedTrinket2;
    public Item? selectedTombstone;

    public EquipItemManager(
        InventoryManager inventoryManager,
        IPlayerDataService playerDataService,
        DefaultWeaponProvider defaultWeaponProvider,
        ItemTypeToSlotConfiguration itemTypeToSlotConfiguration,
        RarityConfigurationCollection rarityConfigurationCollection,
        MetaInventoryItemCollection metaInventoryItemCollection,
        Log log)
    {
        _inventoryManager = inventoryManager;
        _playerDataService = playerDataService;
        _defaultWeaponProvider = defaultWeaponProvider;
        _itemTypeToSlotConfiguration = itemTypeToSlotConfiguration;
        _rarityConfigurationCollection = rarityConfigurationCollection;
        _metaInventoryItemCollection = metaInventoryItemCollection;
        // Load uses _inventoryManager, so that field must be assigned before these calls.
        selectedWeapon = Load(playerDataService.GetEquippedWeaponIndex(), "weapon", log);
        selectedArmor = Load(playerDataService.GetEquippedArmorIndex(), "armor", log);
        selectedTrinket1 = Load(playerDataService.GetEquippedTrinket1Index(), "trinket 1", log);
        selectedTrinket2 = Load(playerDataService.GetEquippedTrinket2Index(), "trinket 2", log);
        selectedTombstone = Load(playerDataService.GetEquippedTombstoneIndex(), "tombstone", log);
    }

    /// <summary>Puts the item (or nothing) into the slot and stores its index at once.</summary>
    public virtual void EquipItem(Item? item, InventorySlot slot)
    {
        // Relies on the slots being numbered 0 to 4 without gaps. None (-1) is refused here,
        // before memory or stored state changes.
        if (slot is < InventorySlot.Weapon or > InventorySlot.Tombstone)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Only the five loadout slots can hold an item.");
        // The index is found by identity, so pass the inventory's own object: a copy with equal
        // fields gets -1, the same value that marks an empty slot.
        var index = item is null ? -1 : _inventoryManager.FindItemIndex(item);
        switch (slot)
        {
            case InventorySlot.Weapon:
                selectedWeapon = item;
                _playerDataService.SetEquippedWeaponIndex(index);
                break;
            case InventorySlot.Armor:
                selectedArmor = item;
                _playerDataService.SetEquippedArmorIndex(index);
                break;
            case InventorySlot.Gadget1:
                selectedTrinket1 = item;
                _playerDataService.SetEquippedTrinket1Index(index);
                break;
            case InventorySlot.Gadget2:
                selectedTrinket2 = item;
                _playerDataService.SetEquippedTrinket2Index(index);
                break;
            // Only Tombstone gets here, since the range check has refused everything but the five
            // slots. A new slot would need its own case as well as a wider check.
            default:
                selectedTombstone = item;
                _playerDataService.SetEquippedTombstoneIndex(index);
                break;
        }
    }

    /// <summary>
    /// Empties the first slot found to hold the item, through EquipItem so that -1 is stored too.
    /// An item in no slot causes no write.
    /// </summary>
    public void UnequipItem(Item item)
    {
        var slot = GetItemSlotContaining(item);
        if (slot != InventorySlot.None)
            EquipItem(null, slot);
    }

    public Item? GetEquippedWeapon() => selectedWeapon;

    public Item? GetEquippedArmor() => selectedArmor;

    public Item? GetEquippedGadget1() => selectedTrinket1;

    public Item? GetEquippedGadget2() => selectedTrinket2;

    public Item? GetEquippedTombstone() => selectedTombstone;

    /// <summary>
    /// The raw getters build a stored form from the item as it is at the call, so the current
    /// upgrade level is included; an empty slot gives null.
    /// </summary>
    public RawItem? GetRawEquippedWeapon() => _inventoryManager.ConvertToRawItem(selectedWeapon);

    public RawItem? GetRawEquippedArmor() => _inventoryManager.ConvertToRawItem(selectedArmor);

    public RawItem? GetRawEquippedGadget1() => _inventoryManager.ConvertToRawItem(selectedTrinket1);

    public RawItem? GetRawEquippedGadget2() => _inventoryManager.ConvertToRawItem(selectedTrinket2);

    /// <summary>
    /// None and undefined values give null instead of throwing, unlike EquipItem.
    /// </summary>
    public Item? GetItemInSlot(InventorySlot slot) => slot switch
    {
        InventorySlot.Weapon => selectedWeapon,
        InventorySlot.Armor => selectedArmor,
        InventorySlot.Gadget1 => selectedTrinket1,
        InventorySlot.Gadget2 => selectedTrinket2,
        InventorySlot.Tombstone => selectedTombstone,
        _ => null,
    };

    public virtual bool IsItemEquipped(Item item) => GetItemSlotContaining(item) != InventorySlot.None;

    /// <summary>
    /// The item must not be null: an empty slot also holds null, so the search would report the
    /// first empty slot as containing it.
    /// </summary>
    public virtual InventorySlot GetItemSlotContaining(Item item)
    {
        foreach (var slot in SearchOrder)
        {
            if (ReferenceEquals(GetItemInSlot(slot), item))
                return slot;
        }

        return InventorySlot.None;
    }

    /// <summary>The equipped weapon's id when it is a weapon id, else the default weapon's.</summary>
    public virtual WeaponId? GetEquippedWeaponId() =>
        selectedWeapon?.itemId as WeaponId ?? _defaultWeaponProvider.GetWeaponId();

    /// <summary>
    /// None reads as empty too, because GetItemInSlot gives null for it.
    /// </summary>
    public bool IsSlotEmpty(InventorySlot slot) => GetItemInSlot(slot) is null;

    /// <summary>
    /// A type without a pairing is judged by the null pair's slots, so it can still fit somewhere.
    /// </summary>
    public bool CanSlotContain(InventorySlot slot, ItemTypeId itemType) =>
        Array.IndexOf(_itemTypeToSlotConfiguration.GetSlotTypes(itemType), slot) >= 0;

    public bool HasUnequippedItemForSlot(InventorySlot slot)
    {
        foreach (var item in _inventoryManager.GetEquipableInventoryItems())
        {
            // Equipped items are passed over, so the gadget in Gadget1 is no candidate for
            // Gadget2; a second, spare gadget is needed.
            if (!IsItemEquipped(item) && CanSlotContain(slot, item.typeId))
                return true;
        }

        return false;
    }

    /// <summary>
    /// None is ruled out first because IsSlotEmpty answers true for it.
    /// </summary>
    public bool IsSlotEmptyAndInventoryContainsFittingItem(InventorySlot slot) =>
        slot != InventorySlot.None && IsSlotEmpty(slot) && HasUnequippedItemForSlot(slot);

    /// <summary>
    /// Looks only at the slots the item's type may occupy, and a type with no slots gives false.
    /// Whether the item itself is already equipped is not checked here.
    /// </summary>
    public bool HasEmptySlotForItem(Item item)
    {
        foreach (var slot in _itemTypeToSlotConfiguration.GetSlotTypes(item.typeId))
        {
            if (IsSlotEmpty(slot))
                return true;
        }

        return false;
    }

    /// <summary>Armor, weapon, the gadget pair (at most 1) and tombstone: each empty one that could be filled counts 1.</summary>
    public int CountEmptySlotsThatHasAvailableItemsCount()
    {
        var count = 0;
        if (IsSlotEmpty(InventorySlot.Armor) && HasUnequippedItemForSlot(InventorySlot.Armor))
            count++;
        if (IsSlotEmpty(InventorySlot.Weapon) && HasUnequippedItemForSlot(InventorySlot.Weapon))
            count++;
        // The two gadget slots share one count: with all five slots empty and a spare item for
        // each, the result is 4, not 5.
        if ((IsSlotEmpty(InventorySlot.Gadget1) && HasUnequippedItemForSlot(InventorySlot.Gadget1))
            || (IsSlotEmpty(InventorySlot.Gadget2) && HasUnequippedItemForSlot(InventorySlot.Gadget2)))
            count++;
        if (IsSlotEmpty(InventorySlot.Tombstone) && HasUnequippedItemForSlot(InventorySlot.Tombstone))
            count++;
        return count;
    }

    public bool HasItemForEmptySlot() => CountEmptySlotsThatHasAvailableItemsCount() > 0;

    /// <summary>
    /// Walks the inventory in order keeping one best: a higher rarity (by list position) wins; at equal
    /// rarity a higher level wins, otherwise a strictly higher listing priority. Not a total order, so the
    /// result depends on inventory order, as the meta tutorial expects.
    /// </summary>
    public Item? FindBestForAnyEmptySlot()
    {
        Item? best = null;
        foreach (var item in _inventoryManager.GetEquipableInventoryItems())
        {
            // Only spare items with somewhere to go compete, so the result is null when no empty
            // slot can be filled.
            if (IsItemEquipped(item) || !HasEmptySlotForItem(item))
                continue;
            if (best is null)
            {
                best = item;
            }
            else if (!ReferenceEquals(item.rarityId, best.rarityId))
            {
                // A lower rarity leaves best as it is, whatever its level or priority; those two
                // count only between items of the same rarity.
                if (_rarityConfigurationCollection.IsHigherRarity(item.rarityId, best.rarityId))
                    best = item;
            }
            else if (item.upgradeLevel > best.upgradeLevel
                || _metaInventoryItemCollection.GetListingPriority(item.itemId) > _metaInventoryItemCollection.GetListingPriority(best.itemId))
            {
                // Either test alone is enough, which is where the order matters. Take equal
                // rarity, X at level 5 with priority 1 and Y at level 3 with priority 2: after X,
                // Y wins on priority; after Y, X wins on level. The later one is kept both times.
                best = item;
            }
        }

        return best;
    }

    private Item? Load(int index, string slotName, Log log)
    {
        // A negative index is the normal mark of an empty slot, so it gives no warning.
        if (index < 0)
            return null;
        // The index is a stored position, not a place in the live list. If stored record 1 was
        // left out, stored index 2 finds the second live item.
        var item = _inventoryManager.GetItemAtIndex(index);
        if (item is null)
            log.Warning($"Equipment: the stored {slotName} index {index} names no loaded item; the slot reads as empty.");
        // A null here empties the slot in memory only; the stored index is not rewritten by
        // loading.
        return item;
    }
}
