using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>
/// The perks the equipped items grant the next run, recomputed at every call: weapon, armor, gadget 1,
/// gadget 2, tombstone; per item its upgrade steps, then its own rarity's perks, then each lower rarity's.
/// Duplicates are kept (the run adds them up). A missing table or entry is a content fault the load refuses.
/// </summary>
public sealed class PerksFromEquippedItemsProvider
{
    private static readonly InventorySlot[] SlotOrder =
        [InventorySlot.Weapon, InventorySlot.Armor, InventorySlot.Gadget1, InventorySlot.Gadget2, InventorySlot.Tombstone];

    private readonly EquipItemManager _equipItemManager;
    private readonly MetaPerkUpgradeTableCollection _metaPerkUpgradeTableCollection;
    private readonly MetaItemRarityPerkTableCollection _itemRarityPerkCollection;
    private readonly RarityConfigurationCollection _rarityConfigurationCollection;

    public PerksFromEquippedItemsProvider(
        EquipItemManager equipItemManager,
        MetaPerkUpgradeTableCollection metaPerkUpgradeTableCollection,
        MetaItemRarityPerkTableCollection itemRarityPerkCollection,
        RarityConfigurationCollection rarityConfigurationCollection)
    {
        _equipItemManager = equipItemManager;
        _metaPerkUpgradeTableCollection = metaPerkUpgradeTableCollection;
        _itemRarityPerkCollection = itemRarityPerkCollection;
        _rarityConfigurationCollection = rarityConfigurationCollection;
    }

    public List<int> GetAllPerksSerialNumbersFromEquippedItems() => GetAllPerksFromEquippedItems().ConvertAll(p => p.SerialNumber);

    public List<PerkId> GetAllPerksFromEquippedItems()
    {
        var perks = new List<PerkId>();
        foreach (var slot in SlotOrder)
            perks.AddRange(GetPerksGrantedFromItemInSlot(slot));
        return perks;
    }

    public List<PerkId> GetPerksGrantedFromItemInSlot(InventorySlot slot) =>
        _equipItemManager.GetItemInSlot(slot) is { } item ? GetPerksGrantedFromItem(item) : new List<PerkId>();

    public List<PerkId> GetPerksGrantedFromItem(Item item)
    {
        var perks = _metaPerkUpgradeTableCollection.Get(item.itemId)?.GetAllPerksGrantedForLevel(item.upgradeLevel) ?? new List<PerkId>();
        var rarityTable = _itemRarityPerkCollection.Get(item.itemId);
        foreach (var rarity in _rarityConfigurationCollection.GetListOfRaritiesIncludingThisAndDown(item.rarityId))
        {
            if (rarity is not null && rarityTable?.Get(rarity.rarityId) is { } bonus)
                perks.AddRange(bonus.perks);
        }

        return perks;
    }

    /// <summary>The rarity table's own list for that rarity (callers only read it); empty when there is none.</summary>
    public List<PerkId> GetPerksGrantedFromSpecificRarityLevel(AbstractId itemId, RarityId rarityId) =>
        _itemRarityPerkCollection.Get(itemId)?.Get(rarityId)?.perks ?? new List<PerkId>();
}
