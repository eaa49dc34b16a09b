/*
 * Finds a thing's price by its id object with a linear search; the first match wins, and an id
 * without a price gives null.
 */
using Engine.Content;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Characters;

public sealed class MetaPriceCollection : DataCollection<AbstractId, ItemCost>
{
    [Required]
    public ItemCost[] itemCosts = [];

    public override ItemCost? Get(AbstractId? id) => Array.Find(itemCosts, c => ReferenceEquals(c.itemId, id));
}
