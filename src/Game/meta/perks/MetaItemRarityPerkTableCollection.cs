/*
 * Finds an item kind's rarity perk table by scanning the array.
 */
using Engine.Content;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Perks;

public sealed class MetaItemRarityPerkTableCollection : DataCollection<AbstractId, MetaItemRarityPerkTable>
{
    [Required]
    public MetaItemRarityPerkTable[] tables = [];

    /// <summary>
    /// Matches by reference; the first match wins, and none gives null.
    /// </summary>
    public override MetaItemRarityPerkTable? Get(AbstractId? id) => Array.Find(tables, t => ReferenceEquals(t.itemId, id));
}
