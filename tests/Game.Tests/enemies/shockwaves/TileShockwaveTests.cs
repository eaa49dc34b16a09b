/*
 * Fires waves into rooms drawn as text and checks which cells the elements rise in, when, and for
 * how long. Fire raises the first elements within the call; later ones need stepped frames of 1/32
 * s, so a delay of 0.125 s is due every fourth frame. ShockwaveRoom records what rose, while its
 * registry holds only what is still standing, and the tests compare the two. The last class
 * repeats the scene's end in a full hero room with a real unload.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Shockwave;
using Engine.Diagnostics;
using Engine.Mathematics;
using Direction = _Wickerby.Scripts.Core.Enemy.Shockwave.TileShockwaveConfig.TileShockwaveDirection;

namespace Game.Tests.enemies.shockwaves;

/// <summary>
/// Shockwaves along a floor drawn cell by cell: both ways on a flat floor (cells and times), steps up and
/// drops at and past the climb limit, skipped phases, the hero hurt again on each entry, and a run's waves
/// stopped when its scene goes.
/// </summary>
public class TileShockwaveTests
{
    /// <summary>
    /// Rows are written top down, so the last string is y = 0 and a wave on this floor runs in the
    /// cells at y = 1.
    /// </summary>
    private static readonly string[] Flat =
    [
        "............",
        "............",
        "............",
        "############",
    ];

    [Fact]
    public void On_a_flat_floor_a_wave_both_ways_rises_in_the_next_three_cells_each_side_one_delay_apart()
    {
        var room = new ShockwaveRoom(Flat);
        var fired = room.Fire(ShockwaveRoom.Config(Direction.BothWays), 5, 1);
        // Sixteen frames are 0.5 s, past the last rise at 0.25 s but well within the elements'
        // three one-second phases, so all six still stand below.
        room.Step(16);

        //  t = 0      (6,1) (4,1)
        //  t = 0.125  (7,1) (3,1)
        //  t = 0.25   (8,1) (2,1)
        Assert.Equal(
            [(6, 0f), (4, 0f), (7, 0.125f), (3, 0.125f), (8, 0.25f), (2, 0.25f)],
            room.Risen.Select(r => (room.CellOf(r.Element).X, r.Time - fired)));
        Assert.All(room.Risen, r => Assert.Equal(1, room.CellOf(r.Element).Y));
        // Cells are 3 wide and an element stands in the middle: cell 6 gives 6 * 3 + 1.5 = 19.5.
        Assert.All(room.Risen, r => Assert.Equal((room.CellOf(r.Element).X * 3f) + 1.5f, r.Element.Transform.Position.X, 4));
        Assert.Equal(6, room.Registry.Count);
        Assert.Equal(6, room.Runner.RunningCount);
    }

    /// <summary>
    /// Each wave starts at x = 2, so its cells begin at 3. With the two-row wall, columns from 4 on
    /// are solid at y = 1 and 2, so the wave must rise from 1 to 3: a limit of 2 allows it and a
    /// limit of 1 does not. Drops are stricter, since a one-row drop already ends a wave at limit
    /// 1.
    /// </summary>
    public static TheoryData<string, string[], int, int, (int X, int Y)[]> Floors => new()
    {
        {
            "a one-row step up is climbed and the wave goes on at its height",
            ["............", "............", "....########", "############"], 3, 1, [(3, 1), (4, 2), (5, 2)]
        },
        {
            "a one-row drop is taken and the wave goes on below",
            ["............", "............", "####........", "############"], 3, 2, [(3, 2), (4, 1), (5, 1)]
        },
        {
            "a one-row drop ends a wave whose climb limit is 1",
            ["............", "............", "####........", "############"], 1, 2, [(3, 2)]
        },
        {
            "a wall of exactly the limit is climbed",
            ["............", "....########", "....########", "############"], 2, 1, [(3, 1), (4, 3), (5, 3)]
        },
        {
            "a wall one row above the limit ends the wave",
            ["............", "....########", "....########", "############"], 1, 1, [(3, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_forward_wave_follows_the_floor_up_to_its_climb_limit(string floor, string[] rows, int climb, int y, (int X, int Y)[] cells)
    {
        var room = new ShockwaveRoom(rows);
        room.Fire(ShockwaveRoom.Config(Direction.Forward, climb), 2, y);
        // The third cell is due at frame 8, so 20 frames would also show a wave running on where
        // it should have ended.
        room.Step(20);

        Assert.True(cells.SequenceEqual(room.Risen.Select(r => (room.CellOf(r.Element).X, room.CellOf(r.Element).Y))), floor);
    }

    [Fact]
    public void Phases_of_no_length_are_skipped_and_an_element_with_none_goes_back_at_once()
    {
        var room = new ShockwaveRoom(Flat);
        var config = ShockwaveRoom.Config(Direction.Forward);
        (config.attack.durationInSeconds, config.decay.durationInSeconds, config.sustain.durationInSeconds) = (0f, 0f, 0.25f);
        config.horizontalTileRadiusToCover = 1;
        room.Fire(config, 5, 1);
        // No frame has been stepped: with a radius of 1 the single element rises inside Fire, and
        // with no attack phase it is at full height at once.
        var standing = room.Risen.Single().Element;
        Assert.Equal(config.height, standing.CurrentHeight);
        // The sustain of 0.25 s is 8 frames, so the element still stands after them and is gone
        // within two more.
        room.Step(8);
        Assert.True(standing.IsActive);
        room.Step(2);
        Assert.False(standing.IsActive);

        // With three empty phases the element rises and returns within Fire, so the registry is
        // empty before any step.
        config.sustain.durationInSeconds = 0f;
        room.Fire(config, 5, 1);
        Assert.Empty(room.Registry.Items);
    }

    [Fact]
    public void The_hero_is_hurt_on_each_new_entry_into_a_standing_element()
    {
        var room = new ShockwaveRoom(Flat);
        var rig = room.Cells.Rig;
        rig.Combat.Monsters.AddItem(rig.Combat.NewActor("Someone", -40f, -40f));
        var hero = room.Cells.Hero;
        // Puts the hero in cell (6, 1), x = 19.5 and y between 3 and 6, where the wave's one
        // element will rise.
        hero.Transform.Position = new Vector3((6 * 3f) + 1.5f, 4f, 0f);
        var config = ShockwaveRoom.Config(Direction.Forward, phase: 2f);
        config.horizontalTileRadiusToCover = 1;

        room.Fire(config, 5, 1);
        // Staying inside for ten frames counts as one entry, so one hit; leaving and coming back
        // makes the second. Three phases of 2 s keep the element standing throughout.
        room.Step(10);
        Assert.Single(hero.Hits);
        hero.Transform.Position = new Vector3(-30f, 4f, 0f);
        room.Step(3);
        hero.Transform.Position = new Vector3((6 * 3f) + 1.5f, 4f, 0f);
        room.Step(3);

        Assert.Equal(2, hero.Hits.Count);
        Assert.Equal(2, rig.Runtime.Log.Lines.Count(l => l.Level == LogLevel.Info && l.Text == ShockwaveElement.PlayerHitMessage));
    }

    [Fact]
    public void A_missing_element_kind_is_logged_and_its_step_still_counts()
    {
        var room = new ShockwaveRoom(Flat);
        var config = ShockwaveRoom.Config(Direction.Forward);
        config.tileShockwaveId = new _Wickerby.Data.Id.TileShockwaveId { name = "nowhere" };
        room.Fire(config, 5, 1);
        room.Step(20);

        Assert.Empty(room.Risen);
        // One message for each of the three cells shows that the wave walks on after a failed
        // spawn instead of stopping at the first.
        Assert.Equal(3, room.Cells.Rig.Runtime.Log.Lines.Count(l => l.Text == "TileShockwaveId nowhere did not have corresponding factory"));
        Assert.Equal(0, room.Runner.RunningCount);
    }

    [Fact]
    public void When_the_run_scene_goes_its_waves_stop_and_its_elements_go_back()
    {
        var room = new ShockwaveRoom(Flat);
        room.Fire(ShockwaveRoom.Config(Direction.BothWays), 5, 1);
        // Two frames are 0.0625 s, so only the first pair has risen and the next is still due at
        // 0.125 s.
        room.Step(2);
        Assert.Equal(2, room.Registry.Count);

        room.Runner.Dispose();
        room.Step(20);

        Assert.Empty(room.Registry.Items);
        // The 20 frames after Dispose cover the later rises, so a count still at 2 shows the wave
        // itself was stopped and not just its elements.
        Assert.Equal(2, room.Risen.Count);
        Assert.Equal(0, room.Runner.RunningCount);
    }
}

/// <summary>A run's waves on the app-wide runner end with the run scene instead of walking a destroyed room.</summary>
public class ShockwaveSceneEndTests
{
    [Fact]
    public void Unloading_the_run_scene_stops_its_waves_with_no_error()
    {
        using var room = new Game.Tests.Support.HeroRoom();
        var runner = room.Container.Resolve<ShockwaveRunner>();
        var config = room.H.Game.Content.Set.Get<TileShockwaveConfig>("slam-both-ways");
        runner.FireShockwave(new TileShockwaveRuntimeData(room.Pmc.GetTilePosition(), room.Room.TileManager!, config, 20f));
        room.H.Sim.Step(2);
        // Makes sure a wave is running before the unload; otherwise the zero at the end would
        // prove nothing.
        Assert.True(runner.RunningCount > 0);

        var unload = room.H.Runtime.Scenes.UnloadSceneAsync(_Wickerby.Scripts.Boot.SceneNames.Core);
        room.Until("the run scene is gone", () => unload.IsDone, 60);
        // The extra frames give a surviving wave time to step on in the unloaded room and log an
        // error.
        room.H.Sim.Step(60);

        Assert.Equal(0, runner.RunningCount);
        Assert.DoesNotContain(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
