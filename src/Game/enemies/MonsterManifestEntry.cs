using _Wickerby.Scripts.Core.Data;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>One pair of a world's manifest: the monster a spawn type gives.</summary>
public sealed class MonsterManifestEntry
{
    public MonsterSpawnType? spawnType;
    public MonsterId? monsterId;
}
