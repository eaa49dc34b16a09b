/*
 * Keeps one tile in step with the item in its slot. Construct reads the item already there and
 * subscribes to four signals; from then on the handlers do the work. An equip signal for this slot
 * replaces the tile, while the upgrade, rarity and destroy handlers act only if the signal's item
 * is the one on the tile. _spawnedItem is the shared state: ShowTile sets it, DestroyTile clears
 * it, and null means no tile is shown. Each handled change ends by refreshing the dot.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tweening;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// One loadout slot: the tile of the item in it (the slot's third child), rebuilt from the signals, with a
/// pop when its content changes while it is on screen, and the slot's dot. It never equips anything itself.
/// </summary>
public sealed class UIEquippedItemSlot : Component
{
    public const int TileSiblingIndex = 2;
    public static readonly Vector3 PopFrom = new(1.2f, 0.8f, 1f);
    public const float PopSeconds = 0.4f;

    public Func<Transform, UIInventoryItem>? template;
    public ItemTypeId? itemTypeId;
    public InventorySlot slot;
    public UIBreadcrumbItemSlot? uiBreadcrumb;

    private UIInventoryItem? _spawnedItem;
    private EquipItemManager? _equipItemManager;
    private UIInventoryHelper? _helper;
    private SignalBus? _signalBus;
    private Tween? _tweenItemChanged;
    private Action<UIInventoryItem>? _onClickCallback;

    public ItemTypeId? ItemTypeId => itemTypeId;

    public UIInventoryItem? SpawnedItem => _spawnedItem;

    public InventorySlot Slot => slot;

    /// <summary>The running pop, or null.</summary>
    public Tween? Pop => _tweenItemChanged is { IsActive: true } t ? t : null;

    public void Construct(SignalBus signalBus, UIInventoryHelper helper, EquipItemManager equipItemManager)
    {
        // Kept so that OnDestroy can remove the same four handlers; left null, it tells OnDestroy
        // there is nothing to remove.
        _signalBus = signalBus;
        signalBus.Subscribe<ItemEquipped>(OnItemAddedToEquipSlot);
        signalBus.Subscribe<ItemUpgraded>(OnItemUpgraded);
        signalBus.Subscribe<ItemDestroyed>(OnItemDestroyed);
        signalBus.Subscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
        _helper = helper;
        _equipItemManager = equipItemManager;
        // Signals report only later changes, so the present content is read here, after _helper is
        // set, since ShowTile makes no tile without it.
        var item = equipItemManager.GetItemInSlot(slot);
        RefreshBreadcrumb(item);
        if (item is not null)
            ShowTile(item);
    }

    public override void OnDestroy()
    {
        if (_signalBus is null)
            return;
        _signalBus.Unsubscribe<ItemEquipped>(OnItemAddedToEquipSlot);
        _signalBus.Unsubscribe<ItemUpgraded>(OnItemUpgraded);
        _signalBus.Unsubscribe<ItemDestroyed>(OnItemDestroyed);
        _signalBus.Unsubscribe<ItemRarityUpgraded>(OnItemRarityUpgraded);
    }

    public void SetOnClickCallback(Action<UIInventoryItem> callback) => _onClickCallback = callback;

    public void OnItemClicked(UIInventoryItem tile) => _onClickCallback?.Invoke(tile);

    public void RefreshBreadcrumb(Item? item) => uiBreadcrumb?.Refresh(item);

    public void RefreshBreadcrumb() => RefreshBreadcrumb(_spawnedItem?.Item);

    public void OnItemAddedToEquipSlot(ItemEquipped signal)
    {
        // Equip signals for other slots arrive here too and must leave this tile alone.
        if (signal.slot != slot)
            return;
        // The old tile goes in either case: a null item in the signal means the slot is now empty,
        // and a new item gets a tile of its own.
        DestroyTile();
        if (signal.item is not null)
            ShowTile(signal.item);
        if (SceneObject.ActiveInHierarchy)
        {
            if (_tweenItemChanged is { IsActive: true } running)
            {
                // The previous pop is ended before a new one starts, or two tweens would write the
                // same scale.
                running.Complete();
                running.Kill();
            }

            // The pop starts wide and flat, 1.2 by 0.8, and settles at 1 in 0.4 s; a slot that is
            // inactive in the hierarchy skips it and keeps its scale.
            Transform.LocalScale = PopFrom;
            _tweenItemChanged = Transform.Scale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        }

        RefreshBreadcrumb(signal.item);
    }

    private void OnItemUpgraded(ItemUpgraded signal)
    {
        // Compared by reference: another item with equal values is not this tile's item.
        if (_spawnedItem is null || !ReferenceEquals(_spawnedItem.Item, signal.item))
            return;
        _spawnedItem.RefreshUpgradeLevel();
        RefreshBreadcrumb();
    }

    private void OnItemRarityUpgraded(ItemRarityUpgraded signal)
    {
        if (_spawnedItem is null || !ReferenceEquals(_spawnedItem.Item, signal.item))
            return;
        _spawnedItem.RefreshRarity();
        RefreshBreadcrumb();
    }

    private void OnItemDestroyed(ItemDestroyed signal)
    {
        if (_spawnedItem is null || !ReferenceEquals(_spawnedItem.Item, signal.item))
            return;
        // The tile is removed before the dot is refreshed with null, which makes the dot look for
        // an unequipped item that fits the empty slot.
        DestroyTile();
        RefreshBreadcrumb(null);
    }

    private void ShowTile(Item item)
    {
        if (template is null || _helper is null)
            return;
        var tile = template(Transform);
        // The tile gets OnItemClicked, not the stored callback, so a callback set or replaced
        // later also reaches tiles that already exist.
        tile.Init(item, _helper, OnItemClicked);
        tile.Transform.SetSiblingIndex(TileSiblingIndex);
        _spawnedItem = tile;
    }

    private void DestroyTile()
    {
        if (_spawnedItem is null)
            return;
        _spawnedItem.SceneObject.Destroy();
        // Cleared at once, so later item signals find no tile and return early.
        _spawnedItem = null;
    }
}
