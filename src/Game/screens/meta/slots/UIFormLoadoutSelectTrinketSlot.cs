using _Wickerby.Scripts.Meta.Items;
using Brindlecove.UI;
using Brindlecove.UI.Events;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The slot chooser: holds the item waiting for a slot and calls back with the slot the player taps, then hides.</summary>
public sealed class UIFormLoadoutSelectTrinketSlot : UIForm, IBackHandler
{
    private Action<Item, InventorySlot>? _equipItemInSlotCallback;
    private Item? _item;

    public Item? WaitingItem => _item;

    public void GetUserSlotSelection(Item item, Action<Item, InventorySlot> callback)
    {
        _item = item;
        _equipItemInSlotCallback = callback;
        SetVisibility(true, false);
    }

    public void OnSlotButtonClicked(InventorySlot slot)
    {
        if (_equipItemInSlotCallback is not null && _item is not null)
            _equipItemInSlotCallback(_item, slot);
        SetVisibility(false, false);
    }

    /// <summary>Closing without a pick equips nothing.</summary>
    public void Close()
    {
        _equipItemInSlotCallback = null;
        _item = null;
        SetVisibility(false, false);
    }

    public void OnBackEvent() => Close();
}
