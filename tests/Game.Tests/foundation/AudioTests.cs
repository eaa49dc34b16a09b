/*
 * Checks which calls reach the audio back end, and when. The start-up test launches a whole game
 * through GameHarness; the others put a RecordingAudio into a TestWorld before the trigger acts
 * and then step the simulation.
 */
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Audio;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.foundation;

public class AudioTests
{
    [Theory]
    [InlineData(false, true, "muteMusic", "unmuteSfx")]
    [InlineData(true, false, "unmuteMusic", "muteSfx")]
    public void Start_up_applies_the_stored_switches_music_first(bool music, bool sfx, string first, string second)
    {
        using var h = new GameHarness();
        var data = new LocalPlayerData(h.Store, h.Clock, new Log());
        // Written into the harness's store before Launch, so that start-up finds the switches as
        // if an earlier session had saved them.
        data.SetMusicEnabled(music);
        data.SetSfxEnabled(sfx);
        h.Launch();
        var states = h.Audio.Calls.Where(c => c.Kind == AudioCallKind.State).Select(c => c.State).ToList();
        // Only the first two state calls count; the game may set further states later in the
        // launch.
        Assert.Equal([first, second], states.Take(2));
    }

    [Fact]
    public void Delayed_one_shots_fire_each_on_their_own_clock_and_wait_while_paused()
    {
        var world = new TestWorld();
        var audio = new RecordingAudio();
        world.Runtime.Audio = audio;
        var trigger = world.Runtime.CreateObject("trigger").AddComponent<AudioOneShotTrigger>();
        trigger.audioEvent = new AudioEvent { name = "Play_Shot", id = 42 };
        trigger.hasDelay = true;
        trigger.delaySeconds = 1f;

        trigger.FireTrigger();
        world.Sim.Step(16); // 0.5 s at 1/32 s a frame
        trigger.FireTrigger();
        world.Sim.Step(16);
        // The first shot has now waited 1 s and the second 0.5 s. A shared timer would have fired
        // both or none.
        Assert.Single(audio.Calls);

        world.Runtime.Time.TimeScale = 0f;
        // These 64 frames would be 2 s at normal speed, far more than the 0.5 s the second shot
        // still needs.
        world.Sim.Step(64);
        Assert.Single(audio.Calls);
        world.Runtime.Time.TimeScale = 1f;
        world.Sim.Step(16);
        Assert.Equal([AudioCall.Event(42u, trigger.SceneObject), AudioCall.Event(42u, trigger.SceneObject)], audio.Calls);
    }

    [Fact]
    public void Ambience_starts_on_first_frame_and_stops_when_destroyed()
    {
        var world = new TestWorld();
        var audio = new RecordingAudio();
        world.Runtime.Audio = audio;
        var o = world.Runtime.CreateObject("ambience");
        var trigger = o.AddComponent<AudioAmbienceTrigger>();
        trigger.startEvent = new AudioEvent { name = "Play_Wind" };
        trigger.stopEvent = new AudioEvent { name = "Stop_Wind" };
        // One frame has to run first, because the start event is posted on it.
        world.Sim.Step();
        o.Destroy();
        Assert.Equal(["Play_Wind", "Stop_Wind"], audio.EventNames);
    }
}
