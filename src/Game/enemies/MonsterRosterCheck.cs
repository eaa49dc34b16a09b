using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Level;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A world's monsters, checked at load: every spawn type its rooms place is mapped by the world's manifest,
/// and every monster the manifest gives for one has a record in the world's monster data. Otherwise the spawn
/// would find no monster in play. The error stands at the manifest or the monster list, with the world's
/// field as the second location.
/// </summary>
public static class MonsterRosterCheck
{
    /// <param name="at">Where the world's "monsterManifest" and "coreData" keys sit in its file ("" or "worldSettings.").</param>
    public static void Check(ContentValidation validation, string at, IEnumerable<RoomTemplate?> rooms, MonsterManifest manifest, MonsterData monsterData)
    {
        var placed = new List<(MonsterSpawnType Type, string Room)>();
        foreach (var room in rooms.OfType<RoomTemplate>().Distinct())
        {
            foreach (var entry in room.legend)
            {
                if (entry?.marker == RoomMarkerKind.MonsterSpawn && entry.spawnType is { } type && entry.symbol.Length > 0 && room.rows.Any(r => r?.Contains(entry.symbol, StringComparison.Ordinal) == true))
                    placed.Add((type, room.name));
            }
        }

        foreach (var (type, room) in placed.DistinctBy(p => p.Type))
        {
            var monster = manifest.GetBySpawnType(type);
            if (monster is null)
                validation.ErrorAt(manifest, nameof(MonsterManifest.entries), at + "monsterManifest", $"spawn type '{type.name}' (placed in room '{room}') gives no monster");
            else if (!monsterData.monsterList.monsters.Any(t => t?.monsterId == monster))
                validation.ErrorAt(monsterData.monsterList, nameof(MonsterList.monsters), at + "coreData", $"monster '{monster.name}' (spawn type '{type.name}' of manifest '{manifest.name}') has no record");
        }
    }
}
