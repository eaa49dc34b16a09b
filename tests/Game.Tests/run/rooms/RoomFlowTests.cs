/*
 * Plays single rooms on a RoomRig, whose hero, pause form, camera, timelines and loot record what
 * the room asks of them. A test describes a room as a list of waves, each a list of monsters, then
 * steps the simulation until a condition holds, kills monsters and sends the hero into the door.
 * The recorded calls are compared in order, so the tests fix the sequence of a room's life as well
 * as its result. NewRoom already starts the room, so anything that should influence the start has
 * to be set on the rig before it.
 */
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.run.rooms;

/// <summary>One room's life, headless on the room rig: its start, intro, waves, clear rule, end and exit.</summary>
public class RoomFlowTests
{
    [Fact]
    public void A_room_starts_plays_its_blocked_waves_in_turn_reveals_its_door_at_one_second_and_lets_the_hero_out()
    {
        var rig = new RoomRig();
        var m = rig.Melee;
        // One inner list is one wave and each entry one spawn point: two monsters, then one. The
        // arrange callback makes the second wave wait for the first, where unlinked waves would
        // spawn side by side.
        var room = rig.NewRoom([[m, m], [m]], arrange: r => r._waveControllers[1].blockingWaves = [r._waveControllers[0]]);
        // Changes keeps the whole history, not the latest value. It grows to false, true, false
        // over this test: closed at the start, open in play and closed again on the way out.
        Assert.Equal([false], rig.Pause.Changes);
        Assert.Equal(["entry False", "protected False", "bind Rig Room(Clone)"], rig.Hero.Calls);
        Assert.Equal([rig.Loot.GetCurrentRoomNumber()], rig.RoomNumbers.Shown);
        Assert.Equal(LevelState.Intro, room.State);
        Assert.Same(room, rig.Camera.CurrentLevel);
        Assert.Equal(LevelCameraController.ActionCam, rig.Camera.LiveCamera);

        // The waves began with the room: the first spawned during the intro, the second waits for it.
        rig.Sim.Step();
        var waves = room.WaveControllers;
        Assert.Equal(WaveState.MonstersActive, waves[0].State);
        Assert.Equal(WaveState.WaitingForSpawn, waves[1].State);
        Assert.Equal(2, rig.Live().Count);

        // The entry of a room after the first plays out (1.2 s); its marker gives the hero its controls.
        rig.StepUntil("active play", room.IsInActivePlay);
        Assert.Equal(1, rig.Timelines.EntryLevelTimelineController.FireAllowedCount);
        Assert.Equal([false, true], rig.Pause.Changes);
        Assert.True(rig.Hero.AllowedToFire && rig.Hero.EntryComplete);
        Assert.False(room.ExitDoor!.IsOpen);

        // KillAll returns how many it killed, so the 2 also proves that the second wave has not
        // slipped in early.
        Assert.Equal(2, rig.KillAll());
        rig.StepUntil("the second wave spawns", () => rig.Live().Count == 1);
        Assert.Equal(WaveState.Completed, waves[0].State);
        // The first wave is complete but the second is alive, so the room must still be running.
        Assert.False(room.HasStartedEndOfLevel);
        rig.Sim.Step();
        Assert.Equal(1, rig.KillAll());
        rig.StepUntil("the room ends", () => room.HasStartedEndOfLevel);
        Assert.Equal(LevelCameraController.EndOfLevelCam, rig.Camera.LiveCamera);
        var director = rig.Timelines.RevealExitDoorTimelineController.Director;
        rig.StepUntil("the door opens", () => room.ExitDoor.IsOpen);
        // The upper bound is 1 + 0.03125 + 0.001 = 1.03225 seconds. The door may open a little
        // after the one-second point of the timeline, but not before it.
        Assert.InRange(director.Time, 1f, 1f + (1f / 32f) + 0.001f);
        Assert.True(director.IsPlaying);

        // Ten steps with an open door and the hero elsewhere show that opening the door does not
        // by itself count as leaving.
        rig.Sim.Step(10);
        Assert.False(room.HasEnteredExitZone);
        rig.EnterDoor(room);
        rig.StepUntil("the hero is out", () => rig.Hero.Calls.Contains("exit ends"));
        Assert.Contains(rig.Runtime.Log.Lines, l => l.Level == LogLevel.Info && l.Text == LevelController.ExitZoneEnteredMessage);
        Assert.False(rig.Hero.AllowedToFire);
        Assert.Equal(1, rig.Radial.ClearCount);
        Assert.Equal([false, true, false], rig.Pause.Changes);
        // SkipWhile drops the calls made at the start, including "protected False", and compares
        // all that follow. An extra, missing or reordered call fails here.
        Assert.Equal(
            ["protected True", "last monster", "end-of-room perks", "fire False", "exit begins", "exit ends"],
            rig.Hero.Calls.SkipWhile(c => c != "protected True"));
    }

    [Fact]
    public void Two_waves_ending_in_the_same_frame_end_the_room_once()
    {
        var rig = new RoomRig();
        // Neither wave blocks the other, so both are alive when play begins and one KillAll
        // finishes them together.
        var room = rig.NewRoom([[rig.Melee], [rig.Melee]]);
        rig.StepUntil("active play", room.IsInActivePlay);
        rig.KillAll();
        rig.StepUntil("the room ends", () => room.HasStartedEndOfLevel);
        // Five more steps give a second ending the chance to appear before the calls are counted.
        rig.Sim.Step(5);
        Assert.Single(rig.Hero.Calls, c => c == "last monster");
    }

    [Fact]
    public void A_room_held_open_only_by_a_summoned_monster_ends_when_it_dies()
    {
        var rig = new RoomRig();
        var room = rig.NewRoom([[rig.Melee]]);
        rig.StepUntil("active play", room.IsInActivePlay);
        // This monster comes straight from the spawner and belongs to no wave; AddSummonedMonster
        // is what makes the room wait for it.
        var summoned = rig.Spawner.Spawn(rig.Melee)!;
        room.AddSummonedMonster(summoned);
        Assert.Equal(LevelController.SummonedMonstersName, summoned.Transform.Parent!.SceneObject.Name);
        // Live also lists the summoned monster, so it is excluded to make sure the wave's own
        // monster is the one shot.
        RoomRig.Shoot(rig.Live().First(m => m != summoned));
        rig.Sim.Step(5);
        Assert.False(room.HasStartedEndOfLevel);
        RoomRig.Shoot(summoned);
        // There is no step between the shot and this check: the room has to end within the death
        // itself.
        Assert.True(room.HasStartedEndOfLevel);
        Assert.Empty(room.SummonedMonsters);
    }

    [Fact]
    public void A_room_with_neither_waves_nor_helpers_opens_its_door_and_ends_as_play_begins()
    {
        var rig = new RoomRig();
        // An empty list means no waves at all, unlike [[]], which is one wave without spawn
        // points.
        var room = rig.NewRoom([]);
        rig.StepUntil("active play", room.IsInActivePlay);
        Assert.True(room.ExitDoor!.IsOpen);
        Assert.True(room.HasStartedEndOfLevel);
        rig.EnterDoor(room);
        rig.StepUntil("the hero is out", () => rig.Hero.Calls.Contains("exit ends"));
    }

    [Fact]
    public void A_spawn_point_the_world_has_no_monster_for_is_skipped_and_its_wave_still_completes()
    {
        var rig = new RoomRig();
        // The point without a monster stands first, so the wave also has to carry on past it. One
        // kill then completes the wave, because the skipped point is not waited for.
        var room = rig.NewRoom([[rig.Missing, rig.Melee]]);
        rig.StepUntil("active play", room.IsInActivePlay);
        Assert.Contains(rig.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "Monster id was null!");
        Assert.Contains(rig.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Spawn point Spawn 0.0"));
        Assert.Equal(1, rig.KillAll());
        rig.StepUntil("the room ends", () => room.HasStartedEndOfLevel);
        Assert.True(room.WaveControllers[0].HasAllMonstersBeenKilled());
    }

    [Theory]
    [InlineData(14, true, true)]
    [InlineData(15, true, false)]
    [InlineData(2, true, true)]
    [InlineData(14, false, false)]
    public void A_perk_up_follows_the_last_kill_in_the_perk_rooms_when_the_hero_may_have_one(int currentRoom, bool allowed, bool perkUp)
    {
        var rig = new RoomRig();
        rig.Data.InitCoreCampaign("rig");
        // The loop starts at 1 and completes currentRoom - 1 rooms: for 14 it runs 13 times, which
        // makes the next room the fourteenth.
        for (var i = 1; i < currentRoom; i++)
            rig.Data.IncrementCoreRoomsCompleted();
        rig.Hero.allowedToGetEndOfLevelPerks = allowed;
        var room = rig.NewRoom([[rig.Melee]]);
        rig.StepUntil("active play", room.IsInActivePlay);
        // The pending perk-up is already known before the last kill; the call itself is looked for
        // after the door has opened.
        Assert.Equal(perkUp, room.HasPendingPerkUp());
        rig.KillAll();
        rig.StepUntil("the door opens", () => room.ExitDoor!.IsOpen);
        Assert.Equal(perkUp, rig.Hero.Calls.Contains("perk-up"));
        // With a perk-up both sides are null, so the camera is compared only for rooms without
        // one.
        Assert.Equal(perkUp ? null : LevelCameraController.EndOfLevelCam, perkUp ? null : rig.Camera.LiveCamera);
    }

    [Fact]
    public void A_room_without_spawn_points_never_has_a_perk_up()
    {
        var rig = new RoomRig();
        rig.Data.InitCoreCampaign("rig");
        // One completed room makes this the second, which the theory above shows to be a perk room
        // for a hero who may have one. What rules the perk-up out here is the wave without spawn
        // points.
        rig.Data.IncrementCoreRoomsCompleted();
        var room = rig.NewRoom([[]]);
        Assert.False(room.HasPendingPerkUp());
    }

    [Fact]
    public void Only_the_hero_entering_the_open_door_sets_the_exit_flag()
    {
        var rig = new RoomRig();
        var room = rig.NewRoom([]);
        rig.StepUntil("the door opens", () => room.ExitDoor!.IsOpen);
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        // The offset moves the monster from the door's corner into its opening, so the flag stays
        // false because of who is there, not because nothing is.
        monster.Transform.Position = room.ExitDoor!.Transform.Position + new System.Numerics.Vector3(1.5f, 0.5f, 0f);
        rig.Sim.Step(5);
        Assert.False(room.HasEnteredExitZone);
        rig.EnterDoor(room);
        rig.Sim.Step(2);
        Assert.True(room.HasEnteredExitZone);
    }

    [Fact]
    public void The_exit_sequence_restarts_from_the_start_whatever_an_earlier_room_left()
    {
        var rig = new RoomRig();
        var exit = rig.Timelines.ExitLevelTimelineController;
        // Set before the room is made, as if an earlier exit had stopped part way. NewRoom must
        // bring the time back to 0, or the sequence would begin at 0.7.
        exit.Director.Time = 0.7f;
        var room = rig.NewRoom([]);
        Assert.Equal(0f, exit.Director.Time);
        rig.EnterDoor(room);
        rig.StepUntil("the hero is out", () => rig.Hero.Calls.Contains("exit ends"));
        Assert.True(exit.Director.HasReachedEnd);
        Assert.Same(room.ExitDoor, exit.ExitDoor);
    }
}
