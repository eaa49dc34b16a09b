/*
 * Checks that the runtime's clocks keep their precision after 72,000 simulated seconds, and that
 * bad frame times and fixed steps throw. The two precision tests first run ReachTwentyHours, which
 * drives the runtime with one-second frames, and then measure differences over frames of 1/60 s.
 * The two refusal tests use a fresh runtime and look at the exception's type and message.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Tests.Runtime;

/// <summary>The clocks stay exact late in a long session (summed in double), and misuse of frame times throws.</summary>
public class ClockTests
{
    private const double TwentyHours = 20 * 3600;

    [Fact]
    public void Ten_seconds_of_frames_advance_the_clocks_by_ten_seconds_after_twenty_hours()
    {
        var (runtime, _) = TestRuntime.Create();
        ReachTwentyHours(runtime);
        var time = runtime.Time;
        var (scaled, unscaled, fixedTime) = (time.TimeAsDouble, time.UnscaledTimeAsDouble, time.FixedTimeAsDouble);
        // 600 frames of 1/60 s make 10 s. Near 72,000 a float moves in steps of 1/128 s, so a
        // float sum would gain 0.015625 s a frame and show 9.375 s instead.
        for (var i = 0; i < 600; i++)
            runtime.Step(1f / 60f);
        Assert.Equal(10.0, time.TimeAsDouble - scaled, 4);
        Assert.Equal(10.0, time.UnscaledTimeAsDouble - unscaled, 4);
        // The fixed clock moves in whole fixed steps, so it can be part of a step away from 10 s;
        // hence one decimal here against four above.
        Assert.Equal(10.0, time.FixedTimeAsDouble - fixedTime, 1);
        Assert.Equal(time.TimeAsDouble, time.Time, 0);
    }

    [Fact]
    public void A_one_second_wait_at_sixty_frames_a_second_ends_on_frame_sixty_or_sixty_one_after_twenty_hours()
    {
        var (runtime, _) = TestRuntime.Create();
        ReachTwentyHours(runtime);
        var host = runtime.CreateObject("host").AddComponent<Host>();
        runtime.Step(1f / 60f);
        var frames = 0;
        var done = false;
        host.StartRoutine(WaitOne(() => done = true));
        // The limit of 200 frames ends the loop if the wait does not end, and the range check then
        // fails.
        while (!done && frames < 200)
        {
            runtime.Step(1f / 60f);
            frames++;
        }

        Assert.InRange(frames, 60, 61);
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_negative_or_not_a_number_is_refused(float frameTime)
    {
        var (runtime, _) = TestRuntime.Create();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Step(frameTime));
        Assert.Contains("frame time", e.Message);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f / 60f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_fixed_step_that_is_not_positive_is_refused(float step)
    {
        var (runtime, _) = TestRuntime.Create();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Time.FixedDeltaTime = step);
        Assert.Contains("fixed step", e.Message);
    }

    // Whole-second frames get there quickly and sum exactly.
    private static void ReachTwentyHours(Engine.Runtime.Runtime runtime)
    {
        for (var i = 0; i < TwentyHours; i++)
            runtime.Step(1f);
        Assert.Equal(TwentyHours, runtime.Time.UnscaledTimeAsDouble);
    }

    private static IEnumerator WaitOne(Action done)
    {
        yield return new WaitSeconds(1f);
        done();
    }

    private sealed class Host : Component
    {
    }
}
