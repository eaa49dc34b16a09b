using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>
/// One owned item. An item is the object itself: two items with equal fields are two items, and every
/// search over items compares references, so this is deliberately a class without value equality.
/// </summary>
public sealed class Item
{
    public AbstractId itemId = null!;
    public ItemTypeId typeId = null!;
    public RarityId rarityId = null!;
    public int upgradeLevel;

    /// <summary>Two different items of the same kind and rarity; level and type play no part.</summary>
    public static bool CanFuse(Item itemA, Item itemB) =>
        !ReferenceEquals(itemA, itemB)
        && ReferenceEquals(itemA.rarityId, itemB.rarityId)
        && ReferenceEquals(itemA.itemId, itemB.itemId);

    public static Item CreateCopy(Item item) =>
        new() { itemId = item.itemId, typeId = item.typeId, rarityId = item.rarityId, upgradeLevel = item.upgradeLevel };

    public override string ToString() => $"{itemId?.ShortId} r{rarityId?.ShortId} +{upgradeLevel}";
}
