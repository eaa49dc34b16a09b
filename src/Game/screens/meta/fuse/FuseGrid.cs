/*
 * Keeps one tile per owned equipable item and mirrors inventory changes through four signals.
 * Construct stores the services, subscribes and builds the tiles; OnDestroy unsubscribes. Taps go
 * to the fuse page, which calls back to lock, free or unselect tiles. The tile list stays in
 * creation order, while the visible order lives only in the transforms' sibling indices, which
 * RefreshSort rewrites. Items are matched by reference, so two equal copies remain separate tiles.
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
/// Every owned item as a fuse tile, equipped ones included, sorted like the bag by rarity (descending, stable).
/// Tiles of the highest rarity have nothing to fuse into: they show locked from the start, stay locked when
/// the others are freed, and are never offered as a triple.
/// </summary>
public sealed class FuseGrid : Component
{
    public UIPageFuse? fusePage;
    public RectTransform? container;
    public Func<Transform, FuseGridItem>? template;

    private UIInventoryHelper? _uiIntentoryHelper;
    private InventoryManager? _inventoryManager;
    private UpgradeManager.FuseManager? _fuseManager;
    private readonly List<FuseGridItem> _uiItems = new();
    private SignalBus? _signalBus;

    public IReadOnlyList<FuseGridItem> Items => _uiItems;

    /// <summary>
    /// The template and container must be assigned before this runs, because CreateItem silently
    /// makes no tile without them. The services are stored before the loop since CreateItem needs
    /// the helper and Free asks the fuse manager about the next rarity.
    /// </summary>
    public void Construct(SignalBus signalBus, InventoryManager inventoryManager, UIInventoryHelper helper, UpgradeManager.FuseManager fuseManager)
    {
        _signalBus = signalBus;
        signalBus.Subscribe<ItemUpgraded>(OnItemUpgraded);
        signalBus.Subscribe<ItemDestroyed>(OnItemDestroyed);
        signalBus.Subscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
        signalBus.Subscribe<NewItemAddedToInventory>(OnNewItemAdded);
        _inventoryManager = inventoryManager;
        _uiIntentoryHelper = helper;
        _fuseManager = fuseManager;
        foreach (var item in inventoryManager.GetEquipableInventoryItems())
            CreateItem(item);
        RefreshSort();
    }

    public override void OnDestroy()
    {
        if (_signalBus is null)
            return;
        _signalBus.Unsubscribe<ItemUpgraded>(OnItemUpgraded);
        _signalBus.Unsubscribe<ItemDestroyed>(OnItemDestroyed);
        _signalBus.Unsubscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
        _signalBus.Unsubscribe<NewItemAddedToInventory>(OnNewItemAdded);
    }

    public void CreateItem(Item item)
    {
        if (template is null || container is null || _uiIntentoryHelper is null)
            return;
        var tile = template(container.Transform);
        tile.Init(item, _uiIntentoryHelper, OnItemClicked);
        _uiItems.Add(tile);
        // Sets the starting look: tappable if the item has a next rarity, locked otherwise.
        Free(tile);
    }

    public void OnItemClicked(UIInventoryItem tile)
    {
        // The tile's callback passes the base type, so anything that is not a grid tile is ignored
        // here.
        if (tile is FuseGridItem fuseTile)
            fusePage?.OnFuseGridItemClicked(fuseTile);
    }

    /// <summary>Whether the item has a next rarity; a grid without its services treats every item as fusable.</summary>
    public bool CanEverFuse(Item item) => _fuseManager?.HasNextRarity(item) ?? true;

    public void RefreshSort()
    {
        if (_uiIntentoryHelper is not { } helper)
            return;
        var keyed = new List<(int Key, int Order, FuseGridItem Tile)>(_uiItems.Count);
        for (var i = 0; i < _uiItems.Count; i++)
        {
            var item = _uiItems[i].Item!;
            var key = UIInventoryScrollView.SortKey(UIInventoryScrollView.SortMode.Rarity, helper.GetRarityLevel(item.rarityId), helper.GetListingPriority(item.typeId), helper.GetListingPriority(item.itemId), item.upgradeLevel);
            // The index is the tile's place in creation order, since new tiles are only ever
            // appended to the list.
            keyed.Add((key, i, _uiItems[i]));
        }

        // List.Sort is not stable: the creation order breaks ties.
        keyed.Sort((a, b) => a.Key != b.Key ? b.Key.CompareTo(a.Key) : a.Order.CompareTo(b.Order));
        for (var i = 0; i < keyed.Count; i++)
            keyed[i].Tile.Transform.SetSiblingIndex(i);
    }

    /// <summary>Locks every tile whose item differs from the picked one in rarity or in item id.</summary>
    public void LockGridItemsThatCannotFuseWith(FuseGridItem picked)
    {
        var item = picked.Item!;
        foreach (var tile in _uiItems)
        {
            // Ids are compared by reference, so this relies on equal ids being the same instance.
            // The picked tile matches itself and so keeps its selected look, as do other copies of
            // the same item and rarity.
            if (!ReferenceEquals(tile.Item!.rarityId, item.rarityId) || !ReferenceEquals(tile.Item.itemId, item.itemId))
                tile.SetLocked();
        }
    }

    public void SetAllGridItemsActive()
    {
        // Clears selection markers as well as locks, because ResetState switches both off.
        foreach (var tile in _uiItems)
            Free(tile);
    }

    public void UnselectItem(Item item)
    {
        var tile = TileOf(item);
        if (tile is not null)
            Free(tile);
    }

    /// <summary>The first three neighbours in grid order that can fuse with each other; empty when there are none.</summary>
    public List<FuseGridItem> GetTopFusable()
    {
        // Sorting first brings tiles of equal rarity together, which the neighbour search below
        // depends on, and undoes any earlier BringToTop.
        RefreshSort();
        var tiles = new List<FuseGridItem>();
        if (container is null)
            return tiles;
        foreach (var child in container.Transform.Children)
        {
            // Reads the container's children rather than the list, to get the visible order.
            // Destroyed tiles that are still attached, and items without a next rarity, are left
            // out.
            if (child.SceneObject.GetComponent<FuseGridItem>() is { Item: { } item } tile && !child.SceneObject.IsDestroyed && CanEverFuse(item))
                tiles.Add(tile);
        }

        // Slides a window of three: five tiles give starts 0, 1 and 2, while fewer than three give
        // no pass at all. The first tile is compared with both others, so the second and third are
        // not compared with each other.
        for (var i = 0; i < tiles.Count - 2; i++)
        {
            var a = tiles[i].Item!;
            if (Item.CanFuse(a, tiles[i + 1].Item!) && Item.CanFuse(a, tiles[i + 2].Item!))
                return [tiles[i], tiles[i + 1], tiles[i + 2]];
        }

        return [];
    }

    public void BringToTop(List<FuseGridItem> tiles)
    {
        // Going upwards matters: each tile is put right after those already placed, so the list's
        // order becomes the order at the front. The next RefreshSort overrides it.
        for (var k = 0; k < tiles.Count; k++)
            tiles[k].Transform.SetSiblingIndex(k);
    }

    private void Free(FuseGridItem tile)
    {
        if (CanEverFuse(tile.Item!))
            tile.ResetState();
        else
            tile.SetLocked();
    }

    private FuseGridItem? TileOf(Item item) => _uiItems.Find(t => ReferenceEquals(t.Item, item));

    private void OnItemUpgraded(ItemUpgraded signal) => TileOf(signal.item)?.RefreshUpgradeLevel();

    private void OnItemDestroyed(ItemDestroyed signal)
    {
        // Searches from the end, so if an item had two tiles the newer one would go. An item
        // without a tile gives -1 and is ignored.
        var i = _uiItems.FindLastIndex(t => ReferenceEquals(t.Item, signal.item));
        if (i < 0)
            return;
        _uiItems[i].SceneObject.Destroy();
        _uiItems.RemoveAt(i);
    }

    private void OnItemRarityUpgraded(ItemRarityUpgraded signal)
    {
        // Frees all tiles first, which drops the markers left by the selection and locks those
        // whose item now has no next rarity; then the upgraded item's tile redraws its rarity.
        SetAllGridItemsActive();
        TileOf(signal.item)?.RefreshRarity();
    }

    private void OnNewItemAdded(NewItemAddedToInventory signal)
    {
        CreateItem(signal.item);
        // The new tile was appended last, so it has to be sorted into its place.
        RefreshSort();
    }
}
