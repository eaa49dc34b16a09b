/*
 * Checks how many physics steps the frame loop runs for a given frame length and time scale, by
 * counting OnPhysicsStep calls, and that a negative scale throws.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class FrameLoopTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        public override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// The counts fit a fixed step of 1/60 s: 32 frames of 1/32 s at scale 0.5 make 0.5 s, so 30
    /// steps. A 0.25 s frame owes 15 steps but runs 5, so 4 frames give 20, though both clocks
    /// still advance the full second.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 60)]
    [InlineData(1f / 32f, 1f, 32, 60)]
    [InlineData(1f / 32f, 0.5f, 32, 30)]
    [InlineData(1f / 32f, 0f, 32, 0)]
    [InlineData(0.25f, 1f, 4, 20)] // capped at five steps a frame, backlog dropped
    public void Physics_steps_follow_accumulated_scaled_time(float frame, float scale, int frames, int expectedSteps)
    {
        var (runtime, sim) = TestRuntime.Create(frame);
        runtime.Time.TimeScale = scale;
        var counter = runtime.CreateObject("c").AddComponent<StepCounter>();
        sim.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(frames * frame * scale, runtime.Time.Time, 4);
        Assert.Equal(frames * frame, runtime.Time.UnscaledTime, 4);
    }

    [Fact]
    public void Negative_time_scale_is_refused()
    {
        var (runtime, _) = TestRuntime.Create();
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Time.TimeScale = -1f);
    }
}
