using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A world's helpers, checked at load: every entry of its manifest starts one of the three activities its
/// helper data's screens answer with; a world whose rooms place helpers has a manifest and helper data;
/// every spawn type its rooms place is mapped, and every helper it gives has a template. Otherwise the
/// helper would be missing from its room in play, or walk off untouched (only a log line).
/// </summary>
public static class HelperRosterCheck
{
    /// <param name="at">Where the world's "helperManifest" and "coreData" keys sit in its file ("" or "worldSettings.").</param>
    public static void Check(ContentValidation validation, string at, IEnumerable<RoomTemplate?> rooms, HelperManifest? manifest, HelperData? data)
    {
        if (manifest is not null && data is not null)
        {
            var activities = data.ActivityIds.OfType<HelperActivityId>().ToList();
            for (var i = 0; i < manifest.helperSpawns.Length; i++)
            {
                if (manifest.helperSpawns[i]?.activityId is { } activity && !activities.Contains(activity))
                    validation.ErrorAt(manifest, $"helperSpawns[{i}].activityId", at + "helperManifest", $"the activity '{activity.name}' is none of the three the helper screens start ({string.Join(", ", activities.Select(a => a.name))})");
            }
        }

        foreach (var (type, room) in Placed(rooms).DistinctBy(p => p.Type))
        {
            if (manifest is null)
            {
                validation.Error(at + "helperManifest", $"room '{room}' places helpers of spawn type '{type.name}', but the world has no helper manifest");
                return;
            }

            var id = manifest.GetHelperIdBySpawnType(type);
            if (id is null)
                validation.ErrorAt(manifest, nameof(HelperManifest.helperSpawns), at + "helperManifest", $"spawn type '{type.name}' (placed in room '{room}') gives no helper");
            else if (data is null)
                validation.Error(at + "coreData", $"helper '{id.name}' (spawn type '{type.name}') has no template: the core data has no helperData");
            else if (!data.templates.Any(t => t?.helperId == id))
                validation.ErrorAt(data, nameof(HelperData.templates), at + "coreData", $"helper '{id.name}' (spawn type '{type.name}' of manifest '{manifest.name}') has no template");
        }
    }

    private static IEnumerable<(HelperSpawnType Type, string Room)> Placed(IEnumerable<RoomTemplate?> rooms)
    {
        foreach (var room in rooms.OfType<RoomTemplate>().Distinct())
        {
            foreach (var entry in room.legend)
            {
                if (entry?.marker == RoomMarkerKind.HelperSpawn && entry.helperSpawnType is { } type && entry.symbol.Length > 0 && room.rows.Any(r => r?.Contains(entry.symbol, StringComparison.Ordinal) == true))
                    yield return (type, room.name);
            }
        }
    }
}
