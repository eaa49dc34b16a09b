/*
 * Drives rooms of waves on a light rig and checks when waves spawn, what completes them and how
 * monsters enter. The arrange callbacks change waves and spawn points before the room starts,
 * because starting already runs the waves up to their first wait. After that a test steps the
 * simulation, shoots monsters through the rig and reads the wave's state. Expected frame counts
 * rest on the rig's 32 frames a second.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Tweening;
using Game.Tests.Support;

namespace Game.Tests.run.waves;

/// <summary>Waves and their spawn points on the room rig (32 frames a second).</summary>
public class WaveTests
{
    [Fact]
    public void A_wave_blocked_by_a_wave_that_never_completes_never_spawns()
    {
        var rig = new RoomRig();
        // Nobody shoots the first wave's monster, so that wave stays incomplete and the second
        // stays blocked for the 200 frames, a little over six seconds.
        var room = rig.NewRoom([[rig.Melee], [rig.Melee]], arrange: r => r._waveControllers[1].blockingWaves = [r._waveControllers[0]]);
        rig.Sim.Step(200);
        Assert.Equal(WaveState.WaitingForSpawn, room.WaveControllers[1].State);
        Assert.Single(rig.Live());
    }

    /// <summary>
    /// The 2 s delay is 64 frames, and the wave spawns on the one after, 65. An empty skip list
    /// counts as completed, so with skipping allowed the wave spawns at once. With wave 0 in the
    /// list, its completion on frame 32 ends the delay.
    /// </summary>
    [Theory]
    [InlineData(false, false, new int[0], 0)]
    [InlineData(true, false, new int[0], 65)]
    [InlineData(true, true, new int[0], 0)]
    [InlineData(true, true, new[] { 0 }, 32)]
    public void The_spawn_delay_waits_its_time_unless_its_skip_list_has_completed(bool delay, bool canSkip, int[] skip, int framesToSpawn)
    {
        // Wave 0 completes after one second; wave 1 has a 2 s delay that wave 0's completion may cut short.
        // Frames count from the room's start, which already runs each wave up to its first wait.
        var rig = new RoomRig();
        var room = rig.NewRoom([[rig.Melee], [rig.Flying]], arrange: r =>
        {
            var wave = r._waveControllers[1];
            wave.hasSpawnDelay = delay;
            wave.spawnDelayInSeconds = 2f;
            wave.canSkipSpawnDelay = canSkip;
            wave.skipSpawnDelayIfTheseAreComplete = skip.Select(i => r._waveControllers[i]).ToArray();
        });
        var second = room.WaveControllers[1];
        var frames = 0;
        // The limit turns a wave that never spawns into a failed comparison instead of an endless
        // loop.
        while (second.State != WaveState.MonstersActive && frames < 200)
        {
            if (frames == 31)
                RoomRig.Shoot(rig.Live().Single(m => m.MonsterId == rig.Blob));
            rig.Sim.Step();
            frames++;
        }

        Assert.Equal(framesToSpawn, frames);
    }

    [Fact]
    public void A_wave_without_spawn_points_completes_one_frame_after_its_spawn_step()
    {
        var rig = new RoomRig();
        var completed = new List<int>();
        // Not started by the rig, so the test can start the wave itself and pass its own
        // completion callback.
        var room = rig.NewRoom([[]], start: false);
        room.WaveControllers[0].StartWave(_ => completed.Add(rig.Runtime.Time.FrameCount));
        var started = rig.Runtime.Time.FrameCount;
        // Three steps are run although one is enough, so a second call of the callback would show
        // up in the list.
        rig.Sim.Step(3);
        Assert.Equal([started + 1], completed);
    }

    [Fact]
    public void A_monster_summoned_into_a_wave_raises_the_kills_it_needs()
    {
        var rig = new RoomRig();
        var room = rig.NewRoom([[rig.Melee]]);
        rig.StepUntil("active play", room.IsInActivePlay);
        var wave = room.WaveControllers[0];
        var summoner = wave.monsters[0];
        var summoned = rig.Spawner.Spawn(rig.Flying)!;
        // Adds the monster to the summoner's wave, which now needs two kills instead of one. It
        // skips the entry and shares the summoner's parent.
        summoner.InitSummonedMonster(summoned);
        Assert.True(summoned.isEntryComplete && summoned.IsSummoned && !summoned.CanDropItems());
        Assert.Same(summoner.Transform.Parent, summoned.Transform.Parent);
        RoomRig.Shoot(summoner);
        // Five frames with the summoner dead are time enough for a wave that ignored the summoned
        // monster to complete wrongly.
        rig.Sim.Step(5);
        Assert.Equal(WaveState.MonstersActive, wave.State);
        Assert.False(wave.HasAllMonstersBeenKilled());
        RoomRig.Shoot(summoned);
        rig.Sim.Step(2);
        Assert.Equal(WaveState.Completed, wave.State);
        Assert.Equal(2, wave.MonstersKilled);
        // Two kills but only one with loot: the summoned monster counts for the wave and drops
        // nothing.
        Assert.Equal(1, rig.Loot.LootingKills);
    }

    [Fact]
    public void A_spawn_point_with_an_activation_delay_keeps_its_monster_hidden_for_a_second()
    {
        var rig = new RoomRig();
        var room = rig.NewRoom([[rig.Melee]], arrange: r => r._waveControllers[0]._spawnPoints[0]._useActivationDelay = true);
        var monster = rig.Live().Single();
        Assert.False(monster.SceneObject.ActiveSelf);
        // 31 frames are just short of a second and the two more below pass it, so the test
        // brackets the moment of activation.
        rig.Sim.Step(31);
        Assert.False(monster.SceneObject.ActiveSelf);
        Assert.False(monster.isEntryComplete);
        rig.Sim.Step(2);
        Assert.True(monster.SceneObject.ActiveSelf);
        Assert.True(monster.isEntryComplete);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_entry_glides_the_monster_in_or_completes_at_once_when_off(bool tween)
    {
        var rig = new RoomRig();
        var room = rig.NewRoom([[rig.Flying]], arrange: r => r._waveControllers[0]._spawnPoints[0].SceneObject.AddComponent(new TweenEntryBehaviour
        {
            _tweenPosition = tween,
            _tweenPositionSettings = new TweenPositionSettings { durationSeconds = 0.5f, easeType = Ease.Linear, fromLocalPosition = new Vector3(0f, 6f, 0f) },
        }));
        var monster = rig.Live().Single();
        var point = room.WaveControllers[0].spawnPoints[0].Transform.Position;
        // A flying monster comes to rest 1.5 units below its spawn point.
        var standing = point - new Vector3(0f, 1.5f, 0f);
        Assert.Equal(!tween, monster.isEntryComplete);
        if (!tween)
            return;
        // The glide starts 6 units above the spawn point. It lasts 0.5 s, which is 16 frames, so
        // the 20 steps below go past its end.
        Assert.Equal(point.Y + 6f, monster.Transform.Position.Y, 3);
        rig.Sim.Step(20);
        Assert.True(monster.isEntryComplete);
        Assert.Equal(standing.Y, monster.Transform.Position.Y, 3);
    }
}
