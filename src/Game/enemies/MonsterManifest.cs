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

    // Authoring operations (the data editor's; a run never changes its manifest).
    public void Add(MonsterSpawnType spawnType, MonsterId monsterId) => entries.Add(new MonsterManifestEntry { spawnType = spawnType, monsterId = monsterId });

    /// <summary>Inserts a pair before <paramref name="index"/> (0 to the count); any other index throws.</summary>
    public void InsertAtIndex(int index, MonsterSpawnType spawnType, MonsterId monsterId)
    {
        CheckIndex(index, entries.Count);
        entries.Insert(index, new MonsterManifestEntry { spawnType = spawnType, monsterId = monsterId });
    }

    /// <summary>Removes the pair at <paramref name="index"/>; an index outside the pairs throws.</summary>
    public void RemoveIndex(int index)
    {
        CheckIndex(index, entries.Count - 1);
        entries.RemoveAt(index);
    }

    private void CheckIndex(int index, int highest)
    {
        if (index < 0 || index > highest)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the manifest \"{name}\" has {entries.Count} pairs; the index must be from 0 to {highest}");
    }

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is null || entries[i].spawnType is null || entries[i].monsterId is null)
                validation.Error($"entries[{i}]", "a pair names both its spawn type and its monster");
        }
    }
}
