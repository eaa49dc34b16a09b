/*
 * Answers whether an item or hero can be upgraded, and carries the purchase out. CanUpgrade is the
 * gate for items: the slot checks, the counts and the search for the lowest item all go through
 * it, and PurchaseUpgradeItem asks it again before paying. Levels live on the items and in the
 * character manager, balances in the wallet, so nothing has to be refreshed here after a change.
 * The nested FuseManager relies on this class for the refund of consumed items and for announcing
 * new balances.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Upgrades;

/// <summary>
/// Item upgrades and hero levels, priced by step from the price tables and capped by the item's rarity.
/// A table of n steps allows levels 0 to n - 1: its last step is never bought. A purchase pays each price
/// in order, firing CurrencyChanged with the new balance after each, then writes; ItemUpgraded is the page's.
/// </summary>
public sealed partial class UpgradeManager
{
    /// <summary>The highest hero level from which one more level may be bought (79 is the top, shown as 80).</summary>
    public const int LastUpgradableCharacterLevel = 78;

    private readonly SignalBus _signalBus;
    private readonly InventoryManager _inventoryManager;
    private readonly IWalletService _walletService;
    private readonly ItemUpgradePrices _itemUpgradePrices;
    private readonly RarityConfigurationCollection _rarityConfigurationCollection;
    private readonly MetaPerkUpgradeTableCollection _metaPerkUpgradeTableCollection;
    private readonly CharacterManager _characterManager;
    private readonly CharacterItemTypeProvider _characterItemTypeProvider;
    private readonly EquipItemManager _equipItemManager;

    public UpgradeManager(
        SignalBus signalBus,
        InventoryManager inventoryManager,
        IWalletService walletService,
        ItemUpgradePrices itemUpgradePrices,
        RarityConfigurationCollection rarityConfigurationCollection,
        MetaPerkUpgradeTableCollection metaPerkUpgradeTableCollection,
        CharacterManager characterManager,
        CharacterItemTypeProvider characterItemTypeProvider,
        EquipItemManager equipItemManager)
    {
        _signalBus = signalBus;
        _inventoryManager = inventoryManager;
        _walletService = walletService;
        _itemUpgradePrices = itemUpgradePrices;
        _rarityConfigurationCollection = rarityConfigurationCollection;
        _metaPerkUpgradeTableCollection = metaPerkUpgradeTableCollection;
        _characterManager = characterManager;
        _characterItemTypeProvider = characterItemTypeProvider;
        _equipItemManager = equipItemManager;
    }

    /// <summary>
    /// An item whose rarity has no configuration gets a cap of 0, which counts as reached even at
    /// level 0, so it cannot be upgraded.
    /// </summary>
    public int GetLevelCap(Item item) => _rarityConfigurationCollection.Get(item.rarityId)?.itemMaxUpgradeLevel ?? 0;

    public bool HasReachedLevelCap(Item item) => item.upgradeLevel >= GetLevelCap(item);

    /// <summary>
    /// When the step exists this is the price table's own list, so callers must not change it. A
    /// missing table or step gives a new empty list.
    /// </summary>
    public List<CurrencyValue> GetItemUpgradeCurrencyPrices(Item item) =>
        _itemUpgradePrices.Get(item.typeId)?.Get(item.upgradeLevel)?.currencyPrices ?? new List<CurrencyValue>();

    /// <summary>
    /// Example: in a table of 10 steps, level 8 passes (9 &lt; 10) and level 9 does not (10 &lt;
    /// 10), although a step with index 9 exists.
    /// </summary>
    public bool HasUpgradeForNextLevel(Item item) =>
        _itemUpgradePrices.Get(item.typeId) is { } table && item.upgradeLevel + 1 < table.LevelCount;

    /// <summary>
    /// True also when no price is found, because an empty list has nothing unaffordable. CanUpgrade
    /// therefore checks the table and the level before it asks this.
    /// </summary>
    public bool CanAffordUpgrade(Item item) => CanAffordAll(GetItemUpgradeCurrencyPrices(item));

    /// <summary>
    /// Accepts null, so the result of an empty equipment slot can be passed straight in and counts
    /// as not upgradable.
    /// </summary>
    public bool CanUpgrade(Item? item) =>
        item is not null
        && _itemUpgradePrices.Get(item.typeId) is not null
        && !HasReachedLevelCap(item)
        && HasUpgradeForNextLevel(item)
        && CanAffordUpgrade(item);

    /// <summary>
    /// Does nothing, and reports nothing, when the item cannot be upgraded; a caller that must know
    /// has to ask CanUpgrade first.
    /// </summary>
    public void PurchaseUpgradeItem(Item item)
    {
        if (!CanUpgrade(item))
            return;
        // The price is looked up by the current level, so it has to be paid before the level
        // rises. Going from level 2 to 3 costs step 2.
        Pay(GetItemUpgradeCurrencyPrices(item));
        item.upgradeLevel++;
        // The level was raised on the passed item itself; this call hands the change to the
        // inventory for saving.
        _inventoryManager.SaveItemChanges(item);
    }

    /// <summary>
    /// Throws when the item has no step at its level, since the price list is then empty.
    /// </summary>
    public CurrencyValue GetItemPrimaryUpgradePrice(Item item) => GetItemUpgradeCurrencyPrices(item)[0];

    /// <summary>
    /// Needs a step with at least two prices, which the price table's validation asks of each step.
    /// </summary>
    public CurrencyValue GetItemSecondaryUpgradePrice(Item item) => GetItemUpgradeCurrencyPrices(item)[1];

    /// <summary>What the item's next upgrade adds, or none.</summary>
    public PerkLevelBonus? GetCurrentPerkLevelBonus(Item item) =>
        _metaPerkUpgradeTableCollection.Get(item.itemId)?.GetForLevelIndex(item.upgradeLevel);

    public bool CanUpgradeEquippedWeapon() => CanUpgrade(_equipItemManager.GetEquippedWeapon());

    public bool CanUpgradeEquippedArmor() => CanUpgrade(_equipItemManager.GetEquippedArmor());

    public bool CanUpgradeEquippedGadget1() => CanUpgrade(_equipItemManager.GetEquippedGadget1());

    public bool CanUpgradeEquippedGadget2() => CanUpgrade(_equipItemManager.GetEquippedGadget2());

    public bool CanUpgradeEquippedTombstone() => CanUpgrade(_equipItemManager.GetEquippedTombstone());

    public bool CanUpgradeItemInSlot(InventorySlot slot) => CanUpgrade(_equipItemManager.GetItemInSlot(slot));

    /// <summary>Armor, weapon and the two gadgets; the tombstone is not counted.</summary>
    public int CountNumberOfEquippedItemsCanBeUpgraded()
    {
        var count = 0;
        foreach (var slot in (ReadOnlySpan<InventorySlot>)[InventorySlot.Armor, InventorySlot.Weapon, InventorySlot.Gadget1, InventorySlot.Gadget2])
        {
            if (CanUpgradeItemInSlot(slot))
                count++;
        }

        return count;
    }

    /// <summary>
    /// Equipped items count too. Each item is tested against the full wallet, so the number may
    /// exceed what the player could buy in a row.
    /// </summary>
    public int CountTotalUpgradableItems() => _inventoryManager.GetEquipableInventoryItems().Count(CanUpgrade);

    public bool HasUpgradableItems() => CountTotalUpgradableItems() > 0;

    /// <summary>The unequipped upgradable item of lowest level; of equal levels the earlier one.</summary>
    public Item? FindLowestLevelUpgradableUnEquippedItem()
    {
        Item? lowest = null;
        foreach (var item in _inventoryManager.GetEquipableInventoryItems())
        {
            // The equipped test comes first, which spares equipped items the table and wallet
            // lookups.
            if (_equipItemManager.IsItemEquipped(item) || !CanUpgrade(item))
                continue;
            if (lowest is null || item.upgradeLevel < lowest.upgradeLevel)
                lowest = item;
        }

        return lowest;
    }

    /// <summary>Every price of steps 0 to level - 1, appended as they stand (not merged).</summary>
    public List<CurrencyValue> CalculateFuseRefund(Item item)
    {
        // A new list is needed because the price lists belong to the tables; appending to one of
        // those would alter the prices.
        var refund = new List<CurrencyValue>();
        var table = _itemUpgradePrices.Get(item.typeId);
        // An item at level 3 was paid up through steps 0, 1 and 2, so step 3, its next price, is
        // left out. At level 0 the refund is empty.
        for (var step = 0; step < item.upgradeLevel; step++)
        {
            // A missing table or step adds nothing, and the loop goes on.
            if (table?.Get(step) is { } price)
                refund.AddRange(price.currencyPrices);
        }

        return refund;
    }

    private bool CanAffordAll(List<CurrencyValue> prices)
    {
        foreach (var price in prices)
        {
            if (!_walletService.CanAfford(price))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Does not check the balance itself; both purchase methods test affordability before they call
    /// it.
    /// </summary>
    private void Pay(List<CurrencyValue> prices)
    {
        foreach (var price in prices)
        {
            _walletService.Subtract(price);
            // Fired after the subtraction, so that the balance it reads already reflects this
            // price.
            FireBalance(price.currencyId);
        }
    }

    /// <summary>
    /// The event carries the whole balance, read from the wallet at this moment, not the amount
    /// that changed. FuseManager uses it too, once the refund has been added.
    /// </summary>
    private void FireBalance(CurrencyId currencyId) =>
        _signalBus.Fire(new CurrencyChanged(new CurrencyValue(_walletService.GetCurrencyBalance(currencyId), currencyId)));
}
