using _Wickerby.Scripts.Core.Data;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Which monster each spawn type gives in one world (content/monster-manifests). A spawn type listed twice
/// gives its first pair's monster; two spawn types may share a monster (and its pool).
/// </summary>
public sealed class MonsterManifest : ContentAsset, IContentValidator
{
    public List<MonsterManifestEntry> entries = new();

    public int GetCount() => entries.Count;

    public MonsterId? GetBySpawnType(MonsterSpawnType? spawnType)
    {
        foreach (var entry in entries)
        {
            if (entry.spawnType == spawnType)
                return entry.monsterId;
        }

        return null;
    }

    public bool HasMonster(MonsterId? monsterId)
    {
        foreach (var entry in entries)
        {
            if (entry.monsterId == monsterId)
                return true;
        }

        return false;
    }

    public void Add(MonsterSpawnType spawnType, MonsterId monsterId) => entries.Add(new MonsterManifestEntry { spawnType = spawnType, monsterId = monsterId });

    public void Insert(int index, MonsterSpawnType spawnType, MonsterId monsterId) =>
        entries.Insert(index, new MonsterManifestEntry { spawnType = spawnType, monsterId = monsterId });

    public void Remove(int index) => entries.RemoveAt(index);

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is null || entries[i].spawnType is null || entries[i].monsterId is null)
                validation.Error($"entries[{i}]", "a pair names both its spawn type and its monster");
        }
    }
}
