using _Wickerby.Scripts.Meta.Items;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One button of the slot chooser, standing for one slot.</summary>
public sealed class UISlotSelector : Component
{
    public UIFormLoadoutSelectTrinketSlot? formLoadoutSelectTrinketSlot;
    public InventorySlot slot;

    public void OnClick() => formLoadoutSelectTrinketSlot?.OnSlotButtonClicked(slot);
}
