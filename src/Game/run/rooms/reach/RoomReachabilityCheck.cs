using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.LevelEditor;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Checked at load: in every room the exit can be reached from the hero start, and in every world each spawn
/// point of a monster that walks (one with gravity, by the world's manifest) too, by the jump the weakest
/// selectable hero makes (<see cref="JumpReach"/>). A room that fails would hang in play; the error names
/// the room's row and column (both from 0, the top row first).
/// </summary>
public static class RoomReachabilityCheck
{
    public static void Check(ContentSet set, List<ContentError> errors)
    {
        var cell = set.Single<RoomGridSettings>().cellSize;
        var heroes = SelectableHeroes(set);
        var jump = JumpReach.Smallest(heroes.Select(h => JumpReach.Of(h, cell)));
        var weakest = heroes.OrderBy(h => JumpReach.Of(h, cell).Up).ThenBy(h => JumpReach.Of(h, cell).Across.Sum()).FirstOrDefault();
        var heroCause = weakest is null ? null : $"hero-movement/{weakest.name}.json: field 'jumpForce'";
        foreach (var hero in heroes.Where(h => JumpReach.Of(h, cell).Up == 0))
            errors.Add(new ContentError($"hero-movement/{hero.name}.json", "jumpForce", $"the hero's ground jump ({JumpReach.Of(hero, cell)} cells) clears no cell: it could climb nothing", "tiles/grid.json: field 'cellSize'"));
        var solid = set.Single<TileSet>().groundTile;
        var reach = new Dictionary<RoomTemplate, RoomReachability>();
        foreach (var room in set.All<RoomTemplate>())
        {
            var layout = room.Layout;
            // A room whose rules forbid jumping is crossed on foot.
            var roomJump = room.hasRuleOverride && room.playerRuleOverride is { canJump: false } ? new JumpReach(0, []) : jump;
            var r = new RoomReachability(layout, solid, roomJump);
            reach[room] = r;
            if (!r.CanReach(layout.Exit.X, layout.Exit.Y))
                errors.Add(new ContentError(File(room), Row(layout, layout.Exit.Y), $"row {Row(layout.Height, layout.Exit.Y)}, column {layout.Exit.X}: the exit cannot be reached from the hero start with a ground jump of {roomJump} cells", heroCause));
        }

        foreach (var world in set.All<WorldSettingsProvider>())
        {
            var settings = world.worldSettings;
            var monsters = settings.coreData?.monsterData?.monsterList;
            if (settings.monsterManifest is null || monsters is null)
                continue;
            foreach (var room in settings.roomCollections.Where(c => c is not null).SelectMany(c => c.levels).Select(l => l?.item).OfType<RoomTemplate>().Distinct())
            {
                var layout = room.Layout;
                foreach (var spawn in layout.MonsterSpawns)
                {
                    var monster = monsters.GetMonsterTemplateById(settings.monsterManifest.GetBySpawnType(spawn.Entry.spawnType));
                    if (monster is null || monster.RestGravityScale <= 0f || reach[room].CanReach(spawn.X, spawn.Y))
                        continue;
                    errors.Add(new ContentError(File(room), Row(layout, spawn.Y), $"row {Row(layout.Height, spawn.Y)}, column {spawn.X}: the spawn point of '{monster.monsterId?.name}' (spawn type '{spawn.Entry.spawnType?.name}') cannot be reached from the hero start with a ground jump of {jump} cells (world '{world.name}')", $"monsters/{monster.name}.json: field 'gravityScale'"));
                }
            }
        }
    }

    /// <summary>The smallest jump over the heroes a player can select (every hero when the meta game lists none).</summary>
    public static JumpReach HeroJump(ContentSet set, float cellSize) => JumpReach.Smallest(SelectableHeroes(set).Select(m => JumpReach.Of(m, cellSize)));

    private static List<PlayerCharacterMovementSettings> SelectableHeroes(ContentSet set)
    {
        var heroes = set.All<PlayerCharacterConfiguration>().ToList();
        var selectable = set.All<Meta.Characters.MetaPlayerCharacterConfig>()
            .Select(m => heroes.FirstOrDefault(h => h.name == m.CoreCharacter))
            .OfType<PlayerCharacterConfiguration>()
            .ToList();
        var pool = selectable.Count > 0 ? selectable : heroes;
        return pool.Select(h => h.coreSettings.movementSettings).OfType<PlayerCharacterMovementSettings>().Distinct().ToList();
    }

    private static string File(RoomTemplate room) => $"rooms/{room.name}.json";

    private static int Row(int height, int y) => height - 1 - y;

    private static string Row(RoomLayout layout, int y) => $"rows[{Row(layout.Height, y)}]";
}
