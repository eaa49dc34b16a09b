/*
 * Finds an item type's price table by scanning the array for the same key object; the first match
 * wins, and no match gives null.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Upgrades;

/// <summary>Every price table, the hero-level table included.</summary>
public sealed class ItemUpgradePrices : DataCollection<ItemTypeId, ItemUpgradePriceCollection>
{
    public ItemUpgradePriceCollection[] prices = [];

    public override ItemUpgradePriceCollection? Get(ItemTypeId? id) => Array.Find(prices, p => ReferenceEquals(p.key, id));
}
