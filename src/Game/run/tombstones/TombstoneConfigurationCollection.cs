using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>Every tombstone kind (content/tombstones/tombstone-collection.json), by id or short id.</summary>
public sealed class TombstoneConfigurationCollection : BoilerPlatedDataCollection<TombstoneId, TombstoneConfiguration>
{
}
