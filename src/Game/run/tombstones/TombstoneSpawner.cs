using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>Takes a stone of a kind from that kind's pool: the n-th id belongs to the n-th factory.</summary>
public sealed class TombstoneSpawner(List<TombstoneId> _tombstoneIds, List<MonoTombstoneFactory> _monoTombstoneFactories, Log log)
{
    public static string NoFactoryError(TombstoneId id) => "Tombstone id " + id.name + " did not have corresponding factory";

    public MonoTombstone? Spawn(TombstoneId tombstoneId)
    {
        var i = _tombstoneIds.IndexOf(tombstoneId);
        if (i >= 0 && i < _monoTombstoneFactories.Count)
            return _monoTombstoneFactories[i].Create();
        log.Error(NoFactoryError(tombstoneId));
        return null;
    }
}
