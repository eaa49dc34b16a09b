/*
 * Checks the analytics of a tutorial run started through the game harness. One test completes the
 * rooms by running the world manager's own completion routine, adds two perks on the way, and
 * compares the whole event sequence with its parameters. The other calls the run's analytics
 * helper directly and checks the screen names it sets. Both resolve what they need from the core
 * scene's container, which is available only after the run has been accepted.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.Services.Analytics;

/// <summary>The tutorial run's analytics, its rooms completed in turn and two perks gained on the way.</summary>
public sealed class RunAnalyticsTests
{
    [Fact]
    public void A_run_records_one_room_start_per_room_one_perk_event_per_perk_and_one_run_finished()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var core = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var manager = core.Resolve<WorldManager>();
        var perks = core.Resolve<PerkManager>();
        var hero = core.Resolve<PlayerView>().Controller;
        // Read after the run has started, so it is the count that the room_start events are
        // expected to carry.
        var runs = h.Boot<IPlayerDataService>().GetGlobalRunCount();
        var rooms = manager.Levels.ToList();
        // The events carry hit points as a whole number rounded up, so 99.2 would be sent as 100.
        // One value serves for all rooms because nothing in the loop is expected to change it.
        var hp = (long)Math.Ceiling(hero.GetHitPoints());

        for (var i = 0; i < rooms.Count; i++)
        {
            // By the second pass, room 1 is complete and room 2 has started. Two room_start events
            // therefore come before the perk events and 28 after them, 30 in all.
            if (i == 1)
            {
                perks.AddPerkAndNotify(h.Game.Content.Set.Get<PerkId>("coin-up"), PerkRewardLocation.PerkLevelUp);
                perks.AddPerkAndNotify(h.Game.Content.Set.Get<PerkId>("crit-up"), PerkRewardLocation.VozeAd);
            }

            // Read again on each pass, since completing a room moves the manager on to the next.
            var room = manager.CurrentLevel!;
            // The completion routine is started by hand, so no room has to be fought through. The
            // step after it lets the routine take effect before the next pass.
            room.StartRoutine(manager.CoOnLevelComplete(room));
            h.Sim.Step();
        }

        // The end of the run is reported some time after the last room completes, so the test
        // waits until run_finished is the latest event.
        h.RunUntil("the run is reported finished", () => h.AnalyticsEvents()[^1].Name == "run_finished");
        var events = h.AnalyticsEvents();
        Assert.Equal(
            Enumerable.Repeat("room_start", 2).Concat(["perk_get_core", "perk_get_core"]).Concat(Enumerable.Repeat("room_start", 28)).Append("run_finished"),
            events.Select(e => e.Name));
        var starts = events.Where(e => e.Name == "room_start").ToList();
        Assert.Equal(Enumerable.Range(1, 30).Select(n => (long)n), starts.Select(e => (long)e.Param("room_number")));
        Assert.Equal(rooms.Select(r => r.LevelName), starts.Select(e => (string)e.Param("room_name")));
        Assert.All(starts, e => Assert.Equal(["world_tutorial", hp, (long)runs, 1L], new[] { e.Param("world_name"), e.Param("hp"), e.Param("global_run_count"), e.Param("player_level") }));
        // The id "coin-up" is reported as "perk_coin_up": prefixed, and with the dash turned into
        // an underscore. The location is sent under its enum name.
        Assert.Equal([("perk_coin_up", "PerkLevelUp"), ("perk_crit_up", "VozeAd")], events.Where(e => e.Name == "perk_get_core").Select(e => ((string)e.Param("ostrand_item_id"), (string)e.Param("perk_reward_location"))));
        var finished = events[^1];
        // The last room's number is 30, and no revive was used.
        Assert.Equal([30L, 0L, 1L, 1L], new[] { finished.Param("room_number"), finished.Param("revive_count"), finished.Param("result"), finished.Param("player_level") });
        var screens = h.AnalyticsClient().Records.Where(r => r.Kind == AnalyticsRecordKind.Screen).Select(r => r.Name).ToList();
        // The load screen must be recorded before the first main screen of the run. On failure,
        // the message lists the screens in the order they came.
        Assert.True(screens.IndexOf("CoreLoadScreen") < screens.IndexOf(CoreAnalyticsHelper.CoreMainScreen), string.Join(", ", screens));
    }

    [Fact]
    public void The_run_screens_of_the_pause_revive_and_helper_screens_are_set_with_their_names()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        var run = ((DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!).Resolve<CoreAnalyticsHelper>();
        // Starting the run has already recorded screens of its own, so only those after this point
        // are compared.
        var from = h.AnalyticsClient().Records.Count;

        run.LogReviveScreenActive();
        run.LogCoreScreenActive();
        run.LogPauseScreenActive();
        run.LogPauseScreenClosed();
        run.LogAdHelperStart();
        run.LogAdHelperFinish();
        run.LogHealthHelperStart();
        run.LogHealthHelperFinish();
        run.LogHelperShopStart();
        run.LogHelperShopFinish();

        var screens = h.AnalyticsClient().Records.Skip(from).ToList();
        Assert.All(screens, r => Assert.Equal((AnalyticsRecordKind.Screen, ""), (r.Kind, r.ScreenClass)));
        // Ten calls give ten records. Each closing or finishing call sets "CoreMain" again, so the
        // name comes back after each of the other screens.
        Assert.Equal(
            ["Revive", "CoreMain", "Pause", "CoreMain", "VozeHelperAd", "CoreMain", "VozeHelperHealth", "CoreMain", "VozeHelperShop", "CoreMain"],
            screens.Select(r => r.Name));
        Assert.Equal(1, run.GetPlayerLevel());
    }
}
