/*
 * Follows one animation component through playing, rewinding and a failed lookup by name. The
 * steps build on each other, as each assertion relies on the clip and time left by the one before.
 */
using Engine.Runtime;
using Game.EffectSystem;

namespace Game.Tests.foundation.effects;

public class NamedClipTests
{
    [Fact]
    public void Clips_play_by_name_rewind_without_changing_whether_they_play_and_a_missing_name_warns()
    {
        var runtime = new Runtime { RethrowExceptions = true };
        runtime.Scenes.Register("Test", _ => { });
        runtime.Scenes.LoadSceneNow("Test");
        // A step of 1/32 second is exact in binary, so the times below can be compared without a
        // tolerance: 8 steps make exactly 0.25.
        var sim = new Simulation(runtime, 1f / 32f);
        var idle = new AnimationClip { name = "Idle", length = 1f, loop = true };
        var notify = new AnimationClip { name = "Notify Up", length = 0.5f };
        var animation = runtime.CreateObject("Notify Text").AddComponent(new LegacyAnimation { clip = idle });
        animation.AddClip(notify);

        Assert.True(animation.Play("Notify Up"));
        sim.Step(8);
        Assert.Same(notify, animation.Clip);
        Assert.Equal(0.25f, animation.Time);
        // Naming a clip other than the current one leaves the current time alone.
        animation.Rewind("Idle");
        Assert.Equal(0.25f, animation.Time);
        animation.Rewind();
        Assert.Equal(0f, animation.Time);
        Assert.True(animation.isPlaying);
        // 17 steps are 0.53 seconds, just past the 0.5 second length of a clip that does not loop.
        sim.Step(17);
        Assert.False(animation.isPlaying);
        animation.Rewind("Notify Up");
        Assert.Equal(0f, animation.Time);
        Assert.False(animation.isPlaying);

        Assert.True(animation.Play("Idle"));
        // Names are case-sensitive; the failed call leaves Idle playing.
        Assert.False(animation.Play("notify up"));
        Assert.Same(idle, animation.Clip);
        Assert.True(animation.isPlaying);
        Assert.True(runtime.Log.Contains(LegacyAnimation.NoClipWarning + "\"notify up\" on Notify Text"));
    }
}
