using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Which helper each spawn type gives in one world, and which activity that helper starts
/// (content/helpers/manifests). A spawn type or helper listed twice answers with its first entry.
/// </summary>
public sealed partial class HelperManifest : ContentAsset, IContentValidator
{
    public SpawnTypeToHelperId[] helperSpawns = [];

    public IReadOnlyList<SpawnTypeToHelperId> spawns => helperSpawns;

    public HelperId? GetHelperIdBySpawnType(HelperSpawnType? spawnType)
    {
        foreach (var spawn in helperSpawns)
        {
            if (spawn.spawnType == spawnType)
                return spawn.helperId;
        }

        return null;
    }

    public HelperActivityId? GetActivityIdFromHelperId(HelperId? helperId)
    {
        foreach (var spawn in helperSpawns)
        {
            if (spawn.helperId == helperId)
                return spawn.activityId;
        }

        return null;
    }

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < helperSpawns.Length; i++)
        {
            var spawn = helperSpawns[i];
            if (spawn?.spawnType is null || spawn.helperId is null || spawn.activityId is null)
                validation.Error($"helperSpawns[{i}]", "an entry names its spawn type, its helper and the helper's activity");
        }
    }
}
