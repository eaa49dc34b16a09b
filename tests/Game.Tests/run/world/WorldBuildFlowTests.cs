/*
 * Drives launches through the harness until the run scene holds its rooms, then checks what the
 * build left behind: names, numbers, positions, difficulty, milestones and the room in play. Two
 * tests take a player's routes, one to world one after the tutorial and one to the tutorial by
 * accepting the terms. The other two feed bad input: a reference that cannot be resolved sends the
 * game back to the meta scene, while a room set too small for its count costs rooms but not the
 * build. Launch configuration is written before the scene that reads it is loaded.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Tutorial;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.run.world;

/// <summary>A run launched as a player launches it, played headless through the loading scene into the run scene.</summary>
public class WorldBuildFlowTests
{
    [Fact]
    public void World_one_launched_after_the_tutorial_loads_and_builds_thirty_rooms_in_place()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        h.Boot<FtueCoreTutorialManager>().LaunchWorldOne();
        h.Sim.Step();
        // One step after the launch the run scene must still be absent, because the loading scene
        // comes first; the rooms appear only in the later steps that RunUntilRoomsBuilt plays.
        Assert.Null(h.Runtime.Scenes.GetScene(SceneNames.Core));
        var rooms = RunStart.RunUntilRoomsBuilt(h);

        Assert.Equal(30, rooms.Count);
        var cell = h.Game.Content.RoomGrid.cellSize;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            // The name carries the zero-based index, as in "[4]hollow(Clone)", while RoomNumber
            // just below counts from one.
            Assert.Matches($@"^\[{i}\][a-z-]+\(Clone\)$", room.Name);
            Assert.Equal(i + 1, room.RoomNumber);
            // A slot is 150 cells wide and one slot stays empty after index 8. With a cell of 3,
            // room 8 lies at 3600 and room 9 at 4500, not 4050.
            Assert.Equal(cell * 150 * (i <= 8 ? i : i + 1), room.Transform.Position.X);
            Assert.Equal(0f, room.Transform.Position.Y);
            Assert.NotNull(room.GetDifficulty());
        }

        // Sets of 5, 10 and 15 rooms: easy, normal, hard, and their milestones on each set's last room.
        Assert.Equal(["easy", "normal", "hard"], new[] { 0, 5, 15 }.Select(i => rooms[i].GetDifficulty()!.Setting.name));
        // Index 29 is the last of the third set (15 to 29), so together with index 15 above both
        // ends of that set are hard.
        Assert.Equal("hard", rooms[29].GetDifficulty()!.Setting.name);
        // The room number is fixed before filtering, so it survives the removal of rooms whose
        // milestones are null or empty. What remains is 5, 5 + 10 and 5 + 10 + 15.
        var awarded = rooms.Select((r, i) => (Room: i + 1, r.MilestonesAwardedOnCompletion)).Where(x => x.MilestonesAwardedOnCompletion is { Length: > 0 }).ToList();
        Assert.Equal([5, 15, 30], awarded.Select(a => a.Room));
        Assert.Equal("world1-complete", awarded[2].MilestonesAwardedOnCompletion![0].name);

        var manager = h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context is Engine.Injection.DiContainer c ? c.Resolve<WorldManager>() : null;
        Assert.Same(rooms[0], manager!.CurrentLevel);
        Assert.True(rooms[0].IsInActivePlay());
        Assert.All(rooms.Skip(1), r => Assert.Equal(LevelState.Inactive, r.State));
        Assert.NotNull(rooms[0].Background);
        Assert.NotNull(rooms[0].ExitDoor);
        // The loading scene still counts as the current one although the run scene is loaded and
        // its first room is in play.
        Assert.True(SceneHelper.IsCurrentScene(SceneNames.CoreLoader));
    }

    [Fact]
    public void The_tutorial_launch_that_routing_makes_reaches_the_run_scene()
    {
        using var h = new GameHarness();
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        var rooms = RunStart.RunUntilRoomsBuilt(h);
        Assert.Equal(30, rooms.Count);
        Assert.Equal(["tutorial-complete"], rooms[29].MilestonesAwardedOnCompletion!.Select(m => m.name));
        // No world was named by the test, so the tutorial world in the configuration must come
        // from the routing after the terms.
        Assert.Equal("tutorial", h.Boot<CoreLaunchConfig>().worldSettings!.worldId!.name);
    }

    /// <summary>
    /// Each row spoils one of the three references and leaves the other two usable, which ties the
    /// logged error to that reference. A null weapon is reported as not named, a different message
    /// from a name that is not found.
    /// </summary>
    [Theory]
    [InlineData("nowhere", "gus", "w2", "No WorldSettingsProvider named 'nowhere'")]
    [InlineData("world1", "nobody", "w2", "No PlayerCharacterConfiguration named 'nobody'")]
    [InlineData("world1", "gus", null, "No WeaponConfiguration is named")]
    public void A_launch_naming_an_asset_that_does_not_exist_goes_back_to_the_meta_scene(string world, string hero, string? weapon, string error)
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var request = h.Boot<CoreLaunchConfigSimple>();
        request.worldSettingsAssetReference = world;
        request.playerCharacterConfigurationAssetReference = hero;
        request.weaponConfigurationAssetReference = weapon;
        h.Runtime.Scenes.LoadScene(SceneNames.CoreLoader);
        h.RunUntil("the game is back in the meta scene", () => h.InScene(SceneNames.Meta), 60);
        Assert.Contains(h.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(CoreSceneLoader.LoadFailedPrefix) && l.Text.Contains(error));
        Assert.Null(h.Runtime.Scenes.GetScene(SceneNames.Core));
    }

    [Fact]
    public void A_set_that_still_runs_dry_is_logged_and_the_build_goes_on_without_it()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var content = h.Game.Content.Set;
        var config = h.Boot<CoreLaunchConfig>();
        // The first set asks for 3 rooms but has a single entry that is used up once drawn. The
        // second can repeat its room, so it meets its count of 2.
        config.worldSettings = new WorldSettings
        {
            exitTemplate = content.Get<ExitDoorTemplate>("exit-door"),
            coreData = content.Get<CoreData>("default"),
            reviveSettings = content.Get<ReviveSettings>("default"),
            roomCollections =
            [
                WorldSets.Set("dry", 3, WorldSets.Entry(content.Get<RoomTemplate>("hollow"))),
                WorldSets.Set("after", 2, WorldSets.Entry(content.Get<RoomTemplate>("tower"), consumable: false)),
            ],
        };
        h.Runtime.Scenes.LoadScene(SceneNames.Core);
        h.Sim.Step();
        var rooms = h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<LevelController>(includeInactive: true);
        Assert.Equal(["hollow", "tower", "tower"], rooms.Select(r => r.LevelName));
        // Failed draws take no number: the towers become rooms 2 and 3, not 4 and 5.
        Assert.Equal([1, 2, 3], rooms.Select(r => r.RoomNumber));
        Assert.Contains(h.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Room set dry ran out of rooms"));
    }
}
