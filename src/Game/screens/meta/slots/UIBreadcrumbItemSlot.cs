using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// A slot's dot. With an item: "available" when it is unequipped and a slot for it is free, "upgrade" when it
/// can be upgraded. Without one: "available" when the slot is empty and an unequipped item fits it.
/// </summary>
public sealed class UIBreadcrumbItemSlot : Component, IBreadcrumbRefreshable
{
    public InventorySlot _inventorySlot;
    public SceneObject? itemAvailable;
    public SceneObject? itemCanBeUpgraded;

    private UpgradeManager? _upgradeManager;
    private EquipItemManager? _equipItemManager;
    private BreadcrumbManager? _breadcrumbManager;

    public void Construct(BreadcrumbManager breadcrumbManager, EquipItemManager equipItemManager, UpgradeManager upgradeManager)
    {
        _breadcrumbManager = breadcrumbManager;
        _equipItemManager = equipItemManager;
        _upgradeManager = upgradeManager;
        breadcrumbManager.Subscribe(this);
    }

    public override void OnDestroy() => _breadcrumbManager?.Unsubscribe(this);

    public void Refresh(Item? item)
    {
        if (_equipItemManager is null || _upgradeManager is null)
            return;
        if (item is not null)
        {
            itemAvailable?.SetActive(!_equipItemManager.IsItemEquipped(item) && _equipItemManager.HasEmptySlotForItem(item));
            itemCanBeUpgraded?.SetActive(_upgradeManager.CanUpgrade(item));
        }
        else
        {
            itemAvailable?.SetActive(_equipItemManager.IsSlotEmptyAndInventoryContainsFittingItem(_inventorySlot));
            itemCanBeUpgraded?.SetActive(false);
        }
    }

    public void OnBreadcrumbValuesChanged() => Refresh(_equipItemManager?.GetItemInSlot(_inventorySlot));
}
