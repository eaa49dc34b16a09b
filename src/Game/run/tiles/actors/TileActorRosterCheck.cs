using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A world's blocks, checked at load: a world whose rooms place blocks has a tile-actor manifest, every
/// spawn type its rooms place is mapped there, and every tile actor the manifest gives for one has a
/// template in the world's core data. Otherwise the block would be missing from its room in play (only a
/// log line). The error stands at the manifest or the data, with the world's field as the second location.
/// </summary>
public static class TileActorRosterCheck
{
    /// <param name="at">Where the world's "tileActorManifest" and "coreData" keys sit in its file ("" or "worldSettings.").</param>
    public static void Check(ContentValidation validation, string at, IEnumerable<RoomTemplate?> rooms, TileActorManifest? manifest, TileActorData? data)
    {
        var placed = new List<(TileActorSpawnType Type, string Room)>();
        foreach (var room in rooms.OfType<RoomTemplate>().Distinct())
        {
            foreach (var entry in room.legend)
            {
                if (entry?.marker == RoomMarkerKind.TileActorSpawn && entry.tileActorSpawnType is { } type && entry.symbol.Length > 0 && room.rows.Any(r => r?.Contains(entry.symbol, StringComparison.Ordinal) == true))
                    placed.Add((type, room.name));
            }
        }

        foreach (var (type, room) in placed.DistinctBy(p => p.Type))
        {
            if (manifest is null)
            {
                validation.Error(at + "tileActorManifest", $"room '{room}' places blocks of spawn type '{type.name}', but the world has no tile-actor manifest");
                return;
            }

            var id = manifest.GetBySpawnType(type);
            if (id is null)
                validation.ErrorAt(manifest, nameof(TileActorManifest.tileActorSpawns), at + "tileActorManifest", $"spawn type '{type.name}' (placed in room '{room}') gives no tile actor");
            else if (data is null)
                validation.Error(at + "coreData", $"tile actor '{id.name}' (spawn type '{type.name}') has no template: the core data has no tileActorData");
            else if (!data.templates.Any(t => t?.tileActorId == id))
                validation.ErrorAt(data, nameof(TileActorData.templates), at + "coreData", $"tile actor '{id.name}' (spawn type '{type.name}' of manifest '{manifest.name}') has no template");
        }
    }
}
