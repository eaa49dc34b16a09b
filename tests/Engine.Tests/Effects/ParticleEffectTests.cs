/*
 * Checks when a ParticleEffect counts as emitting, playing and stopped, and who is told about it.
 * StopLog sits on the same object as an effect and stores the frame number of its stop callback.
 * Both tests step at 1/32 second, so durations convert to whole frames.
 */
using Engine.Effects;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Effects;

public class ParticleEffectTests
{
    private sealed class StopLog : Component, IParticleStoppedListener
    {
        public readonly List<int> Frames = new();

        public void OnParticleSystemStopped(ParticleEffect effect) => Frames.Add(Time.FrameCount);
    }

    [Fact]
    public void An_effect_plays_on_enable_and_stops_after_its_duration_and_lifetime()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var o = runtime.CreateObject("burst");
        var effect = o.AddComponent<ParticleEffect>();
        effect.Duration = 0.25f;
        effect.StartLifetime = 0.25f;
        var log = o.AddComponent<StopLog>();
        var events = 0;
        effect.Stopped += _ => events++;

        Assert.True(effect.IsPlaying);
        // Emission lasts 0.25 s, or 8 frames, and a particle lives 8 more. After 9 steps emission
        // is over but particles remain, so the effect still plays; it stops at frame 16.
        sim.Step(9);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        sim.Step(10);

        Assert.False(effect.IsPlaying);
        Assert.Equal(new[] { 16 }, log.Frames);
        Assert.Equal(1, events);
    }

    [Fact]
    public void Play_and_stop_reach_the_children_and_clear_removes_particles_without_a_notification()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var root = runtime.CreateObject("root");
        var parent = root.AddComponent<ParticleEffect>();
        parent.Looping = true;
        // The object in between has no effect of its own, so the calls on the parent must reach
        // deeper than direct children.
        var child = runtime.CreateObject("child", runtime.CreateObject("mid", root.Transform).Transform).AddComponent<ParticleEffect>();
        child.Looping = true;
        var childLog = child.SceneObject.AddComponent<StopLog>();
        // No step has run, so there are no particles to wait for and the child stops and notifies
        // at once.
        parent.Stop();
        Assert.False(child.IsPlaying);
        Assert.Single(childLog.Frames);

        parent.Play();
        sim.Step(100);
        Assert.True(child.IsPlaying);
        parent.Clear();
        Assert.False(child.HasParticles);
        Assert.True(child.IsPlaying);
        Assert.Single(childLog.Frames);
        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
    }
}
