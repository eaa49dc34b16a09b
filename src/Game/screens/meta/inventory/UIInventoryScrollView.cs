/*
 * Builds and maintains the item tiles in _uiItems, whose order is also the sibling order in the
 * container after each sort. Construct needs template and container set beforehand; it subscribes
 * to the signals, creates the tiles and sorts them. From then on the signal handlers add, remove,
 * hide or repaint tiles, and OnDestroy ends the subscriptions. UIInventorySortButton drives
 * CycleSortMode, and taps travel from a tile through OnItemClicked to onUIItemClicked.
 */
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The grid of the equipable items, one tile each; an equipped item keeps a hidden tile, which sorts with the
/// rest. Two sorts, both descending and stable (equal keys keep creation order), written to sibling indexes.
/// Tiles follow the item signals, matching items by identity. The sort starts at rarity in every meta scene.
/// </summary>
public sealed class UIInventoryScrollView : Component
{
    public enum SortMode
    {
        Rarity = 0,
        ItemType = 1,
    }

    public const string ByRarityCaption = "By Rarity";
    public const string ByTypeCaption = "By Type";

    public RectTransform? container;
    public Func<Transform, UIInventoryItem>? template;
    public Action<UIInventoryItem>? onUIItemClicked;

    private UIInventoryHelper? _uiIntentoryHelper;
    private InventoryManager? _inventoryManager;
    /// <summary>
    /// Holds hidden tiles too. Each entry has been through Init, which the uses of Item! below rely
    /// on.
    /// </summary>
    private readonly List<UIInventoryItem> _uiItems = new();
    private SortMode _sortMode = SortMode.Rarity;
    private EquipItemManager? _equipmentManager;
    private SignalBus? _signalBus;
    private UpgradeManager? _upgradeManager;

    public IReadOnlyList<UIInventoryItem> Items => _uiItems;

    public SortMode Mode => _sortMode;

    public void Construct(SignalBus signalBus, InventoryManager inventoryManager, EquipItemManager equipItemManager, UIInventoryHelper helper, UpgradeManager upgradeManager)
    {
        _signalBus = signalBus;
        signalBus.Subscribe<ItemEquipped>(OnItemEquipped);
        signalBus.Subscribe<ItemUpgraded>(OnItemUpgraded);
        signalBus.Subscribe<ItemDestroyed>(OnItemDestroyed);
        signalBus.Subscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
        signalBus.Subscribe<NewItemAddedToInventory>(OnNewItemAdded);
        _inventoryManager = inventoryManager;
        _equipmentManager = equipItemManager;
        _uiIntentoryHelper = helper;
        _upgradeManager = upgradeManager;
        // The helper and the equipment manager must be stored by now, since CreateItem returns
        // without making a tile while either is null.
        foreach (var item in inventoryManager.GetEquipableInventoryItems())
            CreateItem(item);
        RefreshSort();
    }

    public override void OnDestroy()
    {
        if (_signalBus is null)
            return;
        _signalBus.Unsubscribe<ItemEquipped>(OnItemEquipped);
        _signalBus.Unsubscribe<ItemUpgraded>(OnItemUpgraded);
        _signalBus.Unsubscribe<ItemDestroyed>(OnItemDestroyed);
        _signalBus.Unsubscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
        _signalBus.Unsubscribe<NewItemAddedToInventory>(OnNewItemAdded);
    }

    /// <summary>
    /// Appends the tile at the end without sorting, so callers run RefreshSort afterwards;
    /// Construct does so once for the whole batch.
    /// </summary>
    public void CreateItem(Item item)
    {
        if (template is null || container is null || _uiIntentoryHelper is null || _equipmentManager is null)
            return;
        var tile = template(container.Transform);
        tile.Init(item, _uiIntentoryHelper, OnItemClicked);
        _uiItems.Add(tile);
        tile.SceneObject.SetActive(!_equipmentManager.IsItemEquipped(item));
    }

    public void SetOnItemClickedCallback(Action<UIInventoryItem> callback) => onUIItemClicked = callback;

    /// <summary>
    /// Tiles hold this method rather than the callback itself, so a callback set after they were
    /// made still receives their taps.
    /// </summary>
    public void OnItemClicked(UIInventoryItem tile) => onUIItemClicked?.Invoke(tile);

    public void RefreshSort()
    {
        if (_sortMode == SortMode.ItemType)
            SortByItemType();
        else
            SortByRarity();
    }

    public string GetSortModeCaption() => _sortMode == SortMode.ItemType ? ByTypeCaption : ByRarityCaption;

    public void CycleSortMode()
    {
        _sortMode = _sortMode == SortMode.Rarity ? SortMode.ItemType : SortMode.Rarity;
        RefreshSort();
    }

    /// <summary>
    /// Sorts once without touching _sortMode; the next RefreshSort returns to the chosen mode.
    /// </summary>
    public void SortByRarity() => SortBy(SortMode.Rarity);

    public void SortByItemType() => SortBy(SortMode.ItemType);

    /// <summary>
    /// A plain integer sum: a term is not held to its decimal place, so a large listing priority adds into the
    /// places above it.
    /// </summary>
    public static int SortKey(SortMode mode, int rarity, int typePriority, int itemPriority, int level) => mode == SortMode.ItemType
        ? (typePriority * 100000) + (rarity * 10000) + (itemPriority * 1000) + level
        : (rarity * 100000) + (typePriority * 10000) + (itemPriority * 1000) + level;

    public UIInventoryItem? FindBestForEmptySlot() => TileOf(_equipmentManager?.FindBestForAnyEmptySlot());

    public UIInventoryItem? FindLowestLevelUnequippedUpgradableItem() => TileOf(_upgradeManager?.FindLowestLevelUpgradableUnEquippedItem());

    private void SortBy(SortMode mode)
    {
        if (_uiIntentoryHelper is not { } helper)
            return;
        var keyed = new List<(int Key, int Order, UIInventoryItem Tile)>(_uiItems.Count);
        // The index i is the tile's place before this sort and serves as the tie-breaker: equal
        // keys stay in the order the list already had.
        for (var i = 0; i < _uiItems.Count; i++)
        {
            var item = _uiItems[i].Item!;
            // With rarity 2, type priority 3, item priority 4 and level 5 the key is 234005 by
            // rarity and 324005 by type. An item priority of 12 adds 12000, as much as one step of
            // the second term plus 2000.
            keyed.Add((SortKey(mode, helper.GetRarityLevel(item.rarityId), helper.GetListingPriority(item.typeId), helper.GetListingPriority(item.itemId), item.upgradeLevel), i, _uiItems[i]));
        }

        // List.Sort is not stable: the creation order breaks ties.
        keyed.Sort((a, b) => a.Key != b.Key ? b.Key.CompareTo(a.Key) : a.Order.CompareTo(b.Order));
        _uiItems.Clear();
        for (var i = 0; i < keyed.Count; i++)
        {
            _uiItems.Add(keyed[i].Tile);
            keyed[i].Tile.Transform.SetSiblingIndex(i);
        }
    }

    /// <summary>
    /// Compares references, so two separate items with the same itemId find their own tiles. The
    /// result is null when the item is null or has no tile.
    /// </summary>
    private UIInventoryItem? TileOf(Item? item) => item is null ? null : _uiItems.Find(t => ReferenceEquals(t.Item, item));

    private void OnItemEquipped(ItemEquipped signal)
    {
        if (_equipmentManager is null)
            return;
        // Goes through all tiles, not just that of the signal's item, so that an item pushed out
        // of its slot becomes visible again.
        foreach (var tile in _uiItems)
            tile.SceneObject.SetActive(!_equipmentManager.IsItemEquipped(tile.Item!));
    }

    /// <summary>
    /// Repaints the caption only; the tile keeps its place until the next RefreshSort.
    /// </summary>
    private void OnItemUpgraded(ItemUpgraded signal) => TileOf(signal.item)?.RefreshUpgradeLevel();

    private void OnItemRarityUpgraded(ItemRarityUpgraded signal) => TileOf(signal.item)?.RefreshRarity();

    private void OnItemDestroyed(ItemDestroyed signal)
    {
        var i = _uiItems.FindLastIndex(t => ReferenceEquals(t.Item, signal.item));
        if (i < 0)
            return;
        _uiItems[i].SceneObject.Destroy();
        // Removing an entry leaves the others in order, so no sort is needed.
        _uiItems.RemoveAt(i);
    }

    private void OnNewItemAdded(NewItemAddedToInventory signal)
    {
        CreateItem(signal.item);
        RefreshSort();
    }
}
