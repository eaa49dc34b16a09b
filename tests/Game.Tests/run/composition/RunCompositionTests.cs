/*
 * Starts the tutorial run through the whole program and checks what the run scene is composed of
 * and how its rooms follow one another. Both tests accept the start through RunStart, then resolve
 * services from the run scene's own container by way of Core. The first compares factories and
 * pools with the world's settings; the second completes the rooms one by one by hand and follows
 * the won run into the loading of the next world.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.run.composition;

public class RunCompositionTests
{
    [Fact]
    public void Rooms_and_backdrops_listed_in_several_sets_get_one_factory_each_and_the_pools_start_at_their_sizes()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var world = h.Boot<CoreLaunchConfig>().worldSettings!;
        var core = Core(h);
        var distinctRooms = world.roomCollections.SelectMany(c => c.levels).Select(e => e.item).Distinct().Count();
        var distinctBackdrops = world.roomCollections.SelectMany(c => c.scenerySettings.backgroundElements).Select(e => e.item).Distinct().Count();
        // Guards the two counts below: if no room were listed twice, one factory for each entry
        // and one for each distinct room would give the same number.
        Assert.True(world.roomCollections.SelectMany(c => c.levels).Count() > distinctRooms, "the tutorial's sets share a room");
        Assert.Equal(distinctRooms, core.Resolve<LevelFactory>().Count);
        Assert.Equal(distinctBackdrops, core.Resolve<LevelBackgroundFactory>().Count);

        var scene = h.Runtime.Scenes.GetScene(SceneNames.Core)!;
        // The first room took one backdrop and one door out of their pools.
        Assert.Equal(distinctBackdrops - 1, scene.Find(CoreSceneInstaller.BackgroundPoolName)!.Transform.ChildCount);
        Assert.Equal(RoomServicesInstaller.ExitPoolSize - 1, scene.Find(RoomServicesInstaller.ExitPoolName)!.Transform.ChildCount);
        Assert.Equal(h.Boot<CoreLaunchConfigSimple>().difficultyModifier, core.Resolve<MetaDifficultyModifierProvider>().modifier);
        Assert.True(core.Resolve<SignalBus>().IsDeclared<CoreSignals.Level.OnLevelStarted>());
    }

    [Fact]
    public void Completing_every_room_in_turn_cleans_each_up_but_the_last_and_a_won_tutorial_launches_world_one()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var core = Core(h);
        var manager = core.Resolve<WorldManager>();
        var started = new List<LevelController>();
        // The subscription comes after the first room has started, so that room is missing from
        // the list; hence the Skip(1) in the comparison further down.
        core.Resolve<SignalBus>().Subscribe<CoreSignals.Level.OnLevelStarted>(s => started.Add(s.levelController));
        var rooms = manager.Levels.ToList();
        var loot = core.Resolve<LootDropManager>();
        Assert.True(manager.IsFirstLevel());

        for (var i = 0; i < rooms.Count; i++)
        {
            var room = manager.CurrentLevel!;
            Assert.Same(rooms[i], room);
            Assert.Equal(i == rooms.Count - 1, manager.IsLastLevel(room));
            // The completion routine is run on the room itself, without playing it, and one step
            // has to be enough to hand over to the next room.
            room.StartRoutine(manager.CoOnLevelComplete(room));
            h.Sim.Step();
            // With thirty rooms, indexes 0 to 28 are cleaned up here, while 29 stays because no
            // room follows it.
            Assert.Equal(i < rooms.Count - 1, room.IsCleanedUp);
            Assert.False(manager.IsFirstLevel());
        }

        Assert.Null(manager.CurrentLevel);
        Assert.Equal(rooms.Skip(1), started);
        // Loot is committed for each room in order, the last one included, although that one is
        // not cleaned up.
        Assert.Equal(rooms, loot.CommittedRooms);
        // The way out of the world plays, then a second passes before the run is reported won.
        h.RunUntil("the run is reported finished", () => h.AnalyticsEvents()[^1].Name == "run_finished");
        var finished = h.AnalyticsEvents()[^1];
        Assert.Equal(["world_tutorial", 30L, 1L, 1L], new[] { finished.Param("world_name"), finished.Param("room_number"), finished.Param("global_run_count"), finished.Param("result") });
        // The loader may be present while the run scene is still there, so the wait also asks for
        // the old run scene to be gone before the launch settings are read.
        h.RunUntil("world one loads", () => h.InScene(SceneNames.CoreLoader) && h.Runtime.Scenes.GetScene(SceneNames.Core) is null, 3);
        Assert.Equal("world1", h.Boot<CoreLaunchConfigSimple>().worldSettingsAssetReference);
    }

    /// <summary>
    /// The run scene must be loaded when this is called; the container it returns belongs to that
    /// scene, so a new run needs a new call.
    /// </summary>
    private static DiContainer Core(GameHarness h) => (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
}
