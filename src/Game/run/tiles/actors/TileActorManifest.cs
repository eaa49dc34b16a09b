/*
 * Maps spawn types to tile actor ids through an ordered list of pairs, which the lookup scans and
 * validation checks for missing halves.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Which tile actor each spawn type gives in one world (content/tile-actors/manifests); a type listed twice gives its first pair's.</summary>
public sealed partial class TileActorManifest : ContentAsset, IContentValidator
{
    public SpawnTypeToTileActorId[] tileActorSpawns = [];

    public IReadOnlyList<SpawnTypeToTileActorId> Spawns => tileActorSpawns;

    public int GetCount() => tileActorSpawns.Length;

    /// <summary>
    /// Null means no pair matched: the spawner passes it on to its pools, and the roster check
    /// reports it. Entries must not be null, since each is dereferenced.
    /// </summary>
    public TileActorId? GetBySpawnType(TileActorSpawnType? spawnType)
    {
        foreach (var spawn in tileActorSpawns)
        {
            if (spawn.spawnType == spawnType)
                return spawn.tileActorId;
        }

        return null;
    }

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < tileActorSpawns.Length; i++)
        {
            // The entry is tested before its fields, so a null one is reported instead of
            // throwing.
            if (tileActorSpawns[i] is null || tileActorSpawns[i].spawnType is null || tileActorSpawns[i].tileActorId is null)
                validation.Error($"tileActorSpawns[{i}]", "a pair names both its spawn type and its tile actor");
        }
    }
}
