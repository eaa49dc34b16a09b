/*
 * Finds the upgrade table of an item kind or hero by id.
 */
using Engine.Content;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>The item tables and the hero tables together.</summary>
public sealed class MetaPerkUpgradeTableCollection : DataCollection<AbstractId, AbstractUpgradeTable>
{
    [Required]
    public AbstractUpgradeTable[] upgradeTables = [];

    /// <summary>
    /// Compares by reference; callers needing hero parts must test the returned table's type.
    /// </summary>
    public override AbstractUpgradeTable? Get(AbstractId? id) => Array.Find(upgradeTables, t => ReferenceEquals(t.itemId, id));
}
