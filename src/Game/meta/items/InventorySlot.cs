namespace _Wickerby.Scripts.Meta.Items;

/// <summary>The loadout's slots. The stored state calls the two gadget slots trinket 1 and trinket 2.</summary>
public enum InventorySlot
{
    None = -1,
    Weapon = 0,
    Armor = 1,
    Gadget1 = 2,
    Gadget2 = 3,
    Tombstone = 4,
}
