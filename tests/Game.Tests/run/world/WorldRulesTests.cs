/*
 * Checks the rules behind the world build without launching the game: where rooms lie, how sets
 * are drawn, which sets can run out, how difficulty multiplies, and how sets are labelled and
 * searched for nulls. Small sets are made with the WorldSets helpers and drawn from a seeded
 * GameRandom, so a failure repeats. The draw tests loop while HasLevels is true and call
 * TakeLevel, which moves the table on, so anything about the coming room has to be asked before
 * that call.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;
using static Game.Tests.Support.WorldSets;

namespace Game.Tests.run.world;

/// <summary>The draws, sets and placement of the world build, on small hand-made worlds.</summary>
public class WorldRulesTests
{
    /// <summary>
    /// The position is the slot times 150 times the cell, where the slot equals the index up to 8
    /// and index + 1 after it: index 29 uses slot 30, and 30 * 450 is 13500.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 0f)]
    [InlineData(1, 3f, 450f)]
    [InlineData(8, 3f, 3600f)]
    [InlineData(9, 3f, 4500f)]
    [InlineData(29, 3f, 13500f)]
    [InlineData(9, 1f, 1500f)]
    public void Rooms_lie_one_slot_apart_with_an_empty_slot_after_the_ninth(int index, float cell, float x) =>
        Assert.Equal(x, WorldManager.RoomX(index, cell));

    [Fact]
    public void A_consumable_room_drawn_in_one_set_is_never_drawn_again_anywhere_in_the_run()
    {
        var shared = Room("shared");
        var other = Room("other");
        // With one entry, the first set is forced to draw the shared room. Consumption follows the
        // template and not the entry, so the second set must skip that room although its own entry
        // there is not consumable.
        var first = Set("first", 1, Entry(shared, consumable: true));
        var second = Set("second", 6, Entry(shared, consumable: false), Entry(other, consumable: false));
        var table = new LevelDropTable([first, second], new GameRandom(3));
        var drawn = new List<RoomTemplate?>();
        while (table.HasLevels())
            drawn.Add(table.TakeLevel());
        Assert.Equal(7, drawn.Count);
        Assert.Same(shared, drawn[0]);
        Assert.All(drawn.Skip(1), r => Assert.Same(other, r));
        Assert.Contains(shared, table.ConsumedRooms);
    }

    [Fact]
    public void A_non_consumable_room_is_drawn_again_and_weights_steer_the_draw()
    {
        var heavy = Room("heavy");
        var light = Room("light");
        var set = Set("set", 400, Entry(heavy, weight: 9f, consumable: false), Entry(light, weight: 1f, consumable: false));
        var table = new LevelDropTable([set], new GameRandom(11));
        var counts = new Dictionary<string, int> { ["heavy"] = 0, ["light"] = 0 };
        while (table.HasLevels())
            counts[table.TakeLevel()!.name]++;
        // Weights of 9 to 1 make 360 of 400 draws the expected count. The standard deviation is 6,
        // so the bounds lie five deviations to either side.
        Assert.InRange(counts["heavy"], 330, 390);
        Assert.Equal(400, counts["heavy"] + counts["light"]);
    }

    /// <summary>
    /// A count of 0 still gives one room, but that room is not flagged as the last. With 3 the
    /// flags read false, false, true.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, true)]
    public void A_set_gives_at_least_one_room_and_its_last_room_is_known_before_the_draw(int take, int given, bool lastFlagged)
    {
        var table = new LevelDropTable([Set("s", take, Entry(Room("r"), consumable: false))], new GameRandom(1));
        var flags = new List<bool>();
        while (table.HasLevels())
        {
            // The flag speaks of the room about to be drawn, so it is read before TakeLevel
            // advances the set.
            flags.Add(table.IsLastLevelOfCurrentRoomSet());
            table.TakeLevel();
        }

        Assert.Equal(given, flags.Count);
        Assert.Equal(lastFlagged, flags[^1]);
        Assert.All(flags.Take(flags.Count - 1), Assert.False);
    }

    [Fact]
    public void A_set_that_runs_dry_gives_nothing_and_keeps_its_count()
    {
        var set = new LevelDropTable.RoomSet(Set("dry", 3, Entry(Room("once"), consumable: true)), new HashSet<RoomTemplate>(), new GameRandom(2));
        Assert.NotNull(set.TakeLevel());
        Assert.Null(set.TakeLevel());
        // A failed draw is not counted: one room of three was given, so the set stays incomplete
        // even though it has nothing left. Completeness alone therefore cannot tell that a set is
        // finished with.
        Assert.Equal(1, set.TakeCount);
        Assert.False(set.IsComplete());
    }

    /// <summary>
    /// In "a:c b:n" room a is consumable and room b is not; a set without a number in takes asks
    /// for 3 rooms. In the fourth row the first set takes 2 and may use up both a and b, leaving
    /// the second nothing. In the fifth, a is consumed by the first set, so the second has only b
    /// for its 2 draws.
    /// </summary>
    [Theory]
    [InlineData("consumable rooms cover the draws", new[] { "a:c b:c c:c" }, new int[0])]
    [InlineData("too few consumable rooms", new[] { "a:c b:c" }, new[] { 0 }, 3)]
    [InlineData("a permanent room saves the set", new[] { "a:c b:n" }, new int[0], 5)]
    [InlineData("an earlier set may use up the shared rooms", new[] { "a:c b:c", "a:c b:c" }, new[] { 1 }, 2)]
    [InlineData("a room consumable earlier is not permanent later", new[] { "a:c", "a:n b:c" }, new[] { 1 }, 1, 2)]
    [InlineData("an empty set", new[] { "" }, new[] { 0 }, 1)]
    public void Room_sets_that_some_order_of_draws_can_exhaust_are_found(string because, string[] sets, int[] problems, params int[] takes)
    {
        var rooms = new Dictionary<string, RoomTemplate>();
        var collections = sets.Select((text, i) => Set("set" + i, takes.Length > i ? takes[i] : 3,
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e =>
            {
                var parts = e.Split(':');
                // A letter maps to one template across the sets. Separate instances would hide
                // that two sets compete for the same room, because consumption is tracked by
                // template.
                if (!rooms.TryGetValue(parts[0], out var room))
                    rooms[parts[0]] = room = Room(parts[0]);
                return Entry(room, consumable: parts[1] == "c");
            }).ToArray())).ToList();
        Assert.True(problems.SequenceEqual(RoomSupplyCheck.FindSetsThatCanRunOut(collections).Select(p => p.Index)), because);
    }

    [Fact]
    public void A_rooms_difficulty_multiplies_hit_points_and_damage_but_never_cooldowns()
    {
        var setting = new DifficultySetting();
        setting.monsterSettings.modifiers = new MonsterDifficultyModifier { hp = 2f, meleeDamage = 0.5f, fireCooldown = 3f, globalFireCooldown = 0.25f };
        setting.tileActorDifficultySettings.tileActorDifficultyModifiers.hp = 1.5f;
        // The factor 1.2 multiplies what the setting gives: hit points 2 * 1.2 = 2.4 and melee 0.5
        // * 1.2 = 0.6, while ranged damage, left unset, counts as 1 and becomes 1.2. The cooldown
        // modifiers of 3 and 0.25 both come out as 1.
        var difficulty = new RuntimeDifficulty(setting, 1.2f);
        Assert.Equal(2.4f, difficulty.MonsterModifiers.hp, 4);
        Assert.Equal(0.6f, difficulty.MonsterModifiers.meleeDamage, 4);
        Assert.Equal(1.2f, difficulty.MonsterModifiers.rangedDamage, 4);
        Assert.Equal((1f, 1f), (difficulty.MonsterModifiers.fireCooldown, difficulty.MonsterModifiers.globalFireCooldown));
        Assert.Equal(1.8f, difficulty.TileActorDifficultyModifiers.hp, 4);
    }

    [Fact]
    public void The_set_label_and_the_null_check_use_the_sets_name()
    {
        var set = Set("world1/act", 5, Entry(Room("r"), consumable: false), null!);
        // The label shows the rooms to take, then the number of entries, and the null entry is
        // counted among the two.
        Assert.Equal("world1/act,  Levels: 5/2", set.Name);
        set.scenerySettings.backgroundElements = [null!];
        var log = new Engine.Diagnostics.Log();
        new WorldSettings { roomCollections = [set] }.CheckForNullTemplates(log);
        // Positions in the messages count from zero, so the null second entry is Level 1. The
        // total comes last, after the single findings.
        Assert.Equal(["world1/act Level 1 is null", "world1/act background 0 is null", "Null references found 2"], log.Lines.Select(l => l.Text));
    }
}
