/*
 * Holds the items picked for a fuse in an array of slots and answers the page's questions about
 * them. The page adds and removes items; AddItem builds a tile inside the first empty slot, and a
 * tap on that tile goes back to the page, which decides on the removal. Signals keep the slots in
 * step with the inventory: an upgrade refreshes the level, a destroyed item leaves its slot, and a
 * rarity upgrade empties the row.
 */
using _Wickerby.Scripts.Meta.Items;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The three selection slots of the fuse page, filled in slot order. Tiles here are plain item tiles whose tap
/// hands back to the page; they follow the item signals, matching items by identity.
/// </summary>
public sealed class SelectedFuseItemRow : Component
{
    public UIPageFuse? fusePage;
    public Func<Transform, UIInventoryItem>? template;
    public UISelectedFuseItemSlot[] fuseSlots = [];

    private UIInventoryHelper? _uiIntentoryHelper;
    private SignalBus? _signalBus;

    public void Construct(SignalBus signalBus, UIInventoryHelper helper)
    {
        _signalBus = signalBus;
        _uiIntentoryHelper = helper;
        signalBus.Subscribe<ItemUpgraded>(OnItemUpgraded);
        signalBus.Subscribe<ItemDestroyed>(OnItemDestroyed);
        signalBus.Subscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
    }

    public override void OnDestroy()
    {
        if (_signalBus is null)
            return;
        _signalBus.Unsubscribe<ItemUpgraded>(OnItemUpgraded);
        _signalBus.Unsubscribe<ItemDestroyed>(OnItemDestroyed);
        _signalBus.Unsubscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
    }

    /// <summary>
    /// With no slots assigned, both this and IsAtFullCapacity are true, because TrueForAll holds
    /// for an empty array.
    /// </summary>
    public bool IsEmpty() => Array.TrueForAll(fuseSlots, s => s.IsEmpty());

    public bool IsAtFullCapacity() => Array.TrueForAll(fuseSlots, s => s.HasItem());

    public bool Contains(Item item) => Array.Exists(fuseSlots, s => s.ContainsItem(item));

    public List<Item> GetFuseItems()
    {
        var items = new List<Item>(fuseSlots.Length);
        foreach (var slot in fuseSlots)
        {
            // Empty slots are skipped, so the list may be shorter than the row; its order is still
            // slot order.
            if (slot.GetItem() is { } item)
                items.Add(item);
        }

        return items;
    }

    /// <summary>
    /// An empty row accepts any item. Otherwise one matching slot is enough, which suffices as long
    /// as the items already held can fuse with each other.
    /// </summary>
    public bool CanFuseWith(Item item) => IsEmpty() || Array.Exists(fuseSlots, s => s.CanFuseWith(item));

    public void AddItem(Item item)
    {
        // A full row finds no slot and the item is dropped without notice.
        var slot = Array.Find(fuseSlots, s => s.IsEmpty());
        if (slot is null || template is null || _uiIntentoryHelper is null)
            return;
        var tile = template(slot.Transform);
        tile.Init(item, _uiIntentoryHelper, OnItemClicked);
        slot.Add(tile);
    }

    /// <summary>
    /// Matches the tile instance itself, while the overload below matches the item it shows.
    /// </summary>
    public void RemoveItem(UIInventoryItem tile)
    {
        foreach (var slot in fuseSlots)
        {
            if (slot.ContainsItem(tile))
                slot.ClearItem(true);
        }
    }

    public void RemoveItem(Item item)
    {
        foreach (var slot in fuseSlots)
        {
            if (slot.ContainsItem(item))
                slot.ClearItem(true);
        }
    }

    public void OnItemClicked(UIInventoryItem tile) => fusePage?.OnSelectedFuseItemClicked(tile);

    private void OnItemUpgraded(ItemUpgraded signal)
    {
        foreach (var slot in fuseSlots)
        {
            if (slot.ContainsItem(signal.item))
                slot.RefreshItemUpgradeLevel();
        }
    }

    /// <summary>
    /// Clears without the pop, unlike a removal by the player, and touches only the first slot
    /// holding the item.
    /// </summary>
    private void OnItemDestroyed(ItemDestroyed signal) => Array.Find(fuseSlots, s => s.ContainsItem(signal.item))?.ClearItem(false);

    private void OnItemRarityUpgraded(ItemRarityUpgraded signal)
    {
        // Clears every slot whichever item was upgraded, so the row is empty for the next pick.
        foreach (var slot in fuseSlots)
            slot.ClearItem(true);
    }
}
