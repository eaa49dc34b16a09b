/*
 * Plays runs through the full GameHarness, from the terms scene to the rooms, instead of a single
 * room on a rig. After the rooms are built, the tests resolve the run's own managers from the Core
 * scene's container and drive them from the condition passed to RunUntil, which shoots monsters
 * and puts the hero in open doors as well as deciding when to stop. Two tests install a scripted
 * hero before the run starts; the other two use the player's real hero.
 */
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.UI.Core;
using Engine.Injection;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.run.rooms;

/// <summary>Whole worlds played headless by a scripted hero: every monster is shot down, the hero walks through each door.</summary>
public class RoomFlowWorldTests
{
    [Fact]
    public void The_tutorial_world_is_played_room_after_room_and_its_thirty_rooms_are_committed()
    {
        using var h = new GameHarness();
        ScriptedRoomHero? hero = null;
        h.Launch();
        // The installer has to be added before the terms are accepted, since that leads to the run
        // scene being built. The callback fills in hero when the installer makes it; until then it
        // is null.
        h.Game.RunSceneExtraInstallers.Add(() => new ScriptedHeroInstaller(h.Runtime, made => hero = made));
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        var rooms = RunStart.RunUntilRoomsBuilt(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var world = core.Resolve<WorldManager>();
        var loot = core.Resolve<LootDropManager>();
        var registry = core.Resolve<MonsterRegistry>();
        var roomNumbers = core.Resolve<UIRoomNumber>();
        var data = h.Boot<IPlayerDataService>();
        var timelines = core.Resolve<CoreTimelineManager>();
        var kills = 0;
        // Counted before play begins, to have a figure that the kills can be held against at the
        // end.
        var spawnPoints = rooms.Sum(r => r.CountTotalNumberOfMonsterSpawnPoints());
        Assert.True(spawnPoints >= 30, "the tutorial's rooms have monsters");

        var played = 0;
        // Minus one means "not read yet", as a count of cleared rooms cannot be negative.
        var storedRooms = -1;
        h.RunUntil("every room is played", () =>
        {
            // The stored count is read once, at the first check that finds thirty committed rooms,
            // so whatever the end of the run does to it later cannot change the result.
            if (loot.CommittedRooms.Count == 30 && storedRooms < 0)
                storedRooms = data.GetRoomsClearedInCore();
            // Without a current room there is nothing to play. The wait ends only here, once the
            // newest analytics event is run_finished; a gap between rooms just continues.
            if (world.CurrentLevel is not { } room)
                return h.AnalyticsEvents()[^1].Name == "run_finished";
            if (room.IsInActivePlay() && hero!.EntryComplete)
            {
                // ToList copies the monsters first, because a kill can take one out of the
                // registry while the loop is still going. Monsters still entering are left for a
                // later check.
                foreach (var monster in registry.Items.OfType<MonsterActorFacade>().Where(m => m.isEntryComplete).ToList())
                {
                    MonsterShots.Shoot(monster);
                    // Counts shots, so the later match with the spawn points needs each monster to
                    // fall at its first shot and not be found again.
                    kills++;
                }
            }

            // The pattern covers a missing door as well as a closed one. The hero is sent to the
            // door again at each check until the exit flag is set.
            if (room.ExitDoor is { IsOpen: true } door && !room.HasEnteredExitZone)
            {
                hero!.MoveTo(door.Transform.Position + new Vector3(1.5f, 1f, 0f));
                played = Math.Max(played, room.RoomNumber);
            }

            return false;
        }, 60 * 60 * 30);

        Assert.Equal(30, played);
        Assert.Equal(spawnPoints, kills);
        // Compares order as well as content: rooms are committed in the order in which they were
        // built.
        Assert.Equal(rooms, loot.CommittedRooms);
        Assert.Equal(Enumerable.Range(1, 30), roomNumbers.Shown);
        Assert.Equal(30, storedRooms);
        Assert.True(data.HasMilestone(rooms[29].MilestonesAwardedOnCompletion![0].ShortId));
        // Rooms 1 to 29 are cleaned up and the thirtieth is not, so cleaning up the last one too
        // would fail this line.
        Assert.Equal(rooms.Take(29), rooms.Where(r => r.IsCleanedUp));
        Assert.All(rooms, r => Assert.All(r.WaveControllers, w => Assert.Equal(WaveState.Completed, w.State)));
        Assert.Empty(registry.Items);
        Assert.Equal(30, h.Runtime.Log.Lines.Count(l => l.Text == LevelController.ExitZoneEnteredMessage));
        Assert.Equal(1L, h.AnalyticsEvents()[^1].Param("result"));

        // The first room enters through the way into the world, the others through the room entry; the
        // last room leaves through the way out of the world twice: at its door and on leaving the world.
        Assert.Equal(1, timelines.EntryDungeonTimelineController.FireAllowedCount);
        Assert.Equal(29, timelines.EntryLevelTimelineController.FireAllowedCount);
        Assert.Equal(2, timelines.ExitDungeonTimelineController.PlayCount);
        // The scripted hero hears "exit ends" 29 times for thirty rooms, because the last one
        // leaves through the way out of the world.
        Assert.Equal(29, hero!.Calls.Count(c => c == "exit ends"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_room_enters_through_the_way_into_the_world_and_a_start_of_world_perk_comes_two_seconds_later(bool perk)
    {
        using var h = new GameHarness();
        ScriptedRoomHero? hero = null;
        h.Launch();
        // The perk choice is set inside the callback, as the hero is made, so it is in place
        // before the first room asks for it.
        h.Game.RunSceneExtraInstallers.Add(() => new ScriptedHeroInstaller(h.Runtime, made =>
        {
            made.perkAtStartOfWorld = perk;
            hero = made;
        }));
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        RunStart.RunUntilRoomsBuilt(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var room = core.Resolve<WorldManager>().CurrentLevel!;
        // RunUntil returns the frames it took, which is what separates the two cases below.
        var frames = h.RunUntil("the first room is in play", room.IsInActivePlay);
        Assert.Equal(perk, hero!.Calls.Contains("perk-up"));
        // The running entry timeline is required only without a perk; with one, this line passes
        // either way.
        Assert.True(core.Resolve<CoreTimelineManager>().EntryDungeonTimelineController.Director.IsPlaying || perk);
        if (perk)
        {
            // Two seconds at 60 frames each are 120 frames, used as the lower limit with a perk
            // and the upper limit without.
            Assert.True(frames >= 120, $"the perk-up came after {frames} frames");
            // The perk-up adds two entries to the pause history: four changes here against two for
            // a plain entry.
            Assert.Equal([false, false, true, true], core.Resolve<UIFormPause>().Changes);
        }
        else
        {
            Assert.True(frames < 120, $"the first room took {frames} frames to play");
            Assert.Equal([false, true], core.Resolve<UIFormPause>().Changes);
        }
    }

    [Fact]
    public void The_run_s_own_hero_is_the_rooms_hero_and_walks_through_the_doors_of_the_first_rooms()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        RunStart.RunUntilRoomsBuilt(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var world = core.Resolve<WorldManager>();
        var registry = core.Resolve<MonsterRegistry>();
        var view = core.Resolve<_Wickerby.Scripts.Core.Player.PlayerView>();
        // Confirms that this run binds the player's hero and not a scripted one; the next line
        // ties it to the same scene object as the player's view.
        var hero = Assert.IsType<PlayerRoomHero>(core.Resolve<IRoomHero>());
        Assert.Same(view.SceneObject, hero.SceneObject);
        h.RunUntil("the first room is in play", () => world.CurrentLevel!.IsInActivePlay() && view.Controller.isEntryComplete);
        h.RunUntil("the entry gives the hero its controls", () => view.IsPlayerInputEnabled());

        var perkUp = h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<_Wickerby.Scripts.Core.Perks.PlayerPerkUpController>().Single();
        h.RunUntil("three rooms are played", () =>
        {
            var room = world.CurrentLevel!;

            // Room 2 ends with a perk-up: the player takes the first card once the cards open.
            if (perkUp.perkButtons[0].interactable)
                perkUp.perkButtons[0].onClick.Invoke();
            foreach (var monster in registry.Items.OfType<MonsterActorFacade>().Where(m => m.isEntryComplete).ToList())
                MonsterShots.Shoot(monster);
            if (room.ExitDoor is { IsOpen: true } door && !room.HasEnteredExitZone)
            {
                var at = door.Transform.Position + new Vector3(1.5f, 1.5f, 0f);
                // The rigidbody is moved rather than the transform, so the physics body itself
                // lands in the door and can trigger it.
                view.Rigidbody.Teleport(new Vector2(at.X, at.Y));
            }

            // Being in room 4 means that rooms 1 to 3 have been left, which matches the three
            // commits checked afterwards.
            return room.RoomNumber == 4;
        }, 60 * 60);
        Assert.Equal(3, core.Resolve<LootDropManager>().CommittedRooms.Count);
    }

    [Fact]
    public void A_waiting_room_keeps_its_tiles_out_of_the_physics_world_until_it_starts()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var rooms = RunStart.RunUntilRoomsBuilt(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var world = core.Resolve<WorldManager>();
        var registry = core.Resolve<MonsterRegistry>();
        var view = core.Resolve<_Wickerby.Scripts.Core.Player.PlayerView>();
        var physics = PhysicsWorld.Of(h.Runtime);
        // The cell size comes from the loaded content, so the probe below follows a change of the
        // room grid.
        var cell = h.Game.Content.RoomGrid.cellSize;

        // The ground under the hero start: the start cell's bottom edge stands on it.
        bool GroundUnderStart(LevelController room)
        {
            var p = room.PlayerSpawnLocation!.Position;
            // Half a cell is added both ways to get from the start cell's corner to its middle.
            // With a cell of 3 and a corner at (6, 3), the line runs from (7.5, 4.5) down to (7.5,
            // 1.5) and crosses the cell's bottom edge at y = 3.
            var above = new Vector2(p.X + (cell / 2f), p.Y + (cell / 2f));
            return physics.Linecast(above, above - new Vector2(0f, cell), _Wickerby.Scripts.Core.Player.LayerConstants.GroundMask, out _);
        }

        Assert.True(GroundUnderStart(rooms[0]));
        // Passing the room's name makes a failure say which waiting room already has ground in the
        // physics world.
        Assert.All(rooms.Skip(1), r => Assert.False(GroundUnderStart(r), r.Name));

        h.RunUntil("the second room starts", () =>
        {
            var room = world.CurrentLevel!;
            foreach (var monster in registry.Items.OfType<MonsterActorFacade>().Where(m => m.isEntryComplete).ToList())
                MonsterShots.Shoot(monster);
            if (room.ExitDoor is { IsOpen: true } door && !room.HasEnteredExitZone)
            {
                var at = door.Transform.Position + new Vector3(1.5f, 1.5f, 0f);
                view.Rigidbody.Teleport(new Vector2(at.X, at.Y));
            }

            return room.RoomNumber == 2;
        }, 60 * 60);
        // Starting room 2 must add its ground, while the rooms after it stay out.
        Assert.True(GroundUnderStart(rooms[1]));
        Assert.All(rooms.Skip(2), r => Assert.False(GroundUnderStart(r), r.Name));
        h.RunUntil("the hero stands in the second room", () => rooms[1].IsInActivePlay() && view.Controller.isEntryComplete, 60 * 10);
        // The cast proves that the tiles are there; this proves that the hero's own controller
        // finds them and stands on them.
        Assert.True(view.Controller.IsGrounded);
    }
}
