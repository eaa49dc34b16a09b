/*
 * Tests the check that refuses rooms the hero cannot get through, from the whole load down to the
 * jump arithmetic. Broken room drawings are written into a ContentCopy and must stop
 * GameContent.Load with an error at the right row and column. Below that, JumpReach turns movement
 * settings into whole cells and reduces several heroes to the weakest, and RoomReachability uses
 * such a reach to search a layout. The layouts in the last test are built in code, so that search
 * is tested without a room file.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.LevelEditor;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.run.rooms;

/// <summary>
/// Reachability is a load check: every exit, and every walking monster's spawn point, can be reached from the
/// hero start with the ground jump of the weakest selectable hero. A room that breaks it stops the load,
/// naming its row and column.
/// </summary>
public class RoomReachabilityTests
{
    // A ground-melee spawn shut in a box of ground.
    private static readonly string[] WalledInSpawn =
    [
        "########################################",
        "#......................................#",
        "#......................................#",
        "#......................................#",
        "#......................................#",
        "#......................................#",
        "#......................................#",
        "#..................#####...............#",
        "#..................#.a.#...............#",
        "#.S................#...#.............E.#",
        "########################################",
        "########################################",
    ];

    // The exit on a pillar six cells high: only a wall jump would climb it.
    private static readonly string[] ExitOnAPillar =
    [
        "########################################",
        "#......................................#",
        "#......................................#",
        "#............................E.........#",
        "#............................#.........#",
        "#............................#.........#",
        "#............................#.........#",
        "#............................#.........#",
        "#............................#.........#",
        "#.S..........................#.........#",
        "########################################",
        "########################################",
    ];

    /// <summary>
    /// Each entry holds a label for the failure text, the drawing, the expected field and part of
    /// the message. Rows and columns count from zero at the top left, so the "a" of the first
    /// drawing is at row 8, column 21. Moving anything in a drawing means changing these numbers
    /// too.
    /// </summary>
    public static TheoryData<string, string[], string, string> BrokenRooms => new()
    {
        { "a walled-in spawn point", WalledInSpawn, "rows[8]", "row 8, column 21: the spawn point of 'blob' (spawn type 'ground-melee') cannot be reached" },
        { "an exit only a wall jump reaches", ExitOnAPillar, "rows[3]", "row 3, column 29: the exit cannot be reached" },
    };

    [Theory]
    [MemberData(nameof(BrokenRooms))]
    public void A_room_with_a_place_the_hero_cannot_reach_stops_the_load(string mistake, string[] rows, string field, string says)
    {
        using var content = new ContentCopy();
        // Only the rows are replaced. The symbols keep the meaning given by the legend of this
        // room file, which is why "a" is reported as a ground-melee spawn.
        content.Edit("rooms/long-hall.json", room => room["rows"] = new JsonArray(rows.Select(r => (JsonNode)JsonValue.Create(r)!).ToArray()));

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // File and field must match exactly while the message only has to contain the text; on
        // failure all the errors found are printed with the label.
        Assert.True(e.Errors.Any(error => (error.File, error.Field) == ("rooms/long-hall.json", field) && error.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", e.Errors)}");
    }

    [Fact]
    public void The_shipped_heroes_jump_three_cells_up_and_less_far_the_higher_they_land()
    {
        var set = GameContent.Load(GameContent.FindRoot()).Set;

        var jump = RoomReachabilityCheck.HeroJump(set, set.Single<RoomGridSettings>().cellSize);

        Assert.Equal(3, jump.Up);
        // Across has one entry for each height: 4 cells when landing one cell higher, then 3 for
        // two cells and 3 for three.
        Assert.Equal([4, 3, 3], jump.Across);
    }

    [Theory]
    [InlineData(36f, 6f, 1.5f, 12f, 3, new[] { 4, 3, 3 })]
    [InlineData(36f, 6f, 1.5f, 20f, 3, new[] { 6, 6, 5 })]
    [InlineData(20f, 6f, 1.5f, 12f, 1, new[] { 1 })]
    [InlineData(36f, 0f, 1.5f, 12f, 0, new int[0])]
    public void The_jump_in_cells_comes_from_force_gravity_fall_and_air_speed(float force, float gravityScale, float fall, float airSpeed, int up, int[] across)
    {
        // The last argument is the cell size. The first case fits a flight under gravity of 9.81:
        // 36 * 36 / (2 * 6 * 9.81) is about 11.0 units, or 3.67 cells, rounded down to 3. Rising
        // takes about 0.61 s and falling to one cell up, 1.5 times as fast in acceleration, about
        // 0.43 s; at speed 12 that is 4.15 cells, so 4. A gravity scale of zero gives no jump
        // instead of an endless one.
        var jump = JumpReach.Of(new PlayerCharacterMovementSettings { jumpForce = force, gravityScale = gravityScale, fallMultiplier = fall, inAirHorizontalMovementSpeed = airSpeed }, 3f);

        Assert.Equal(up, jump.Up);
        Assert.Equal(across, jump.Across);
    }

    [Fact]
    public void The_weakest_hero_decides_the_reach()
    {
        // The minimum is taken height by height and may mix heroes: 5 comes from the first, 2 from
        // the second. The third entry goes, because the second hero does not rise that far.
        var least = JumpReach.Smallest([new JumpReach(3, [5, 4, 3]), new JumpReach(2, [6, 2])]);

        Assert.Equal(2, least.Up);
        Assert.Equal([5, 2], least.Across);
    }

    [Fact]
    public void A_hero_drops_through_a_one_way_floor_and_jumps_up_through_it()
    {
        var set = GameContent.Load(GameContent.FindRoot()).Set;
        var ground = set.Single<TileSet>().groundTile!;
        var bridge = set.Single<TileSet>().bridgeTile!;
        // Builds an 8 by 8 room with ground along y = 0 and a bridge along y = 3, so cells at y =
        // 1 and y = 4 are places to stand. The exit only fills the layout; the assertions ask
        // about other cells.
        RoomLayout Room((int, int) start)
        {
            var layout = new RoomLayout(8, 8) { HeroStart = start, Exit = (6, 6) };
            for (var x = 0; x < 8; x++)
            {
                layout[x, 0] = ground;
                layout[x, 3] = bridge;
            }

            return layout;
        }

        // Standing on the bridge from the floor means going from y = 1 to y = 4, exactly the three
        // cells this reach allows.
        var jumping = new JumpReach(3, [1, 1, 1]);
        var standing = new JumpReach(0, []);

        Assert.True(new RoomReachability(Room((1, 4)), ground, standing).CanReach(6, 1), "down through the bridge");
        Assert.True(new RoomReachability(Room((6, 1)), ground, jumping).CanReach(1, 4), "up through the bridge");
        // The same room without a jump rules out that the way up was found by walking, so the
        // bridge is passed upwards only by jumping.
        Assert.False(new RoomReachability(Room((6, 1)), ground, standing).CanReach(1, 4));
    }
}
