/*
 * Finds a perk's display settings by scanning the array.
 */
using Engine.Content;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Perks;

public sealed class MetaPerkSettingsCollection : DataCollection<PerkId, MetaPerkSettings>
{
    [Required]
    public MetaPerkSettings[] metaPerkSettings = [];

    /// <summary>
    /// Ids match by reference; the first entry wins, otherwise null.
    /// </summary>
    public override MetaPerkSettings? Get(PerkId? id) => Array.Find(metaPerkSettings, s => ReferenceEquals(s.perkId, id));
}
