using _Wickerby.Scripts.Meta.Items;

namespace Signal;

/// <summary>Fired by: the hero page when an item goes into a slot (null when the slot was emptied); fusing when the fused item takes a slot.</summary>
public sealed record ItemEquipped(InventorySlot slot, Item? item);
