/*
 * Covers the easing curves and the life of a single tween: creation, delay, time scale,
 * completion, killing and the loss of its target. The curves are checked as plain functions, and
 * the other tests step a runtime with frames of 1/32 s. Linear or out-quad easing keeps the
 * expected values easy to work out from the frame count.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tests.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A component without behaviour, needed because a routine has to be started on one.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// For instance, in-out-quad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and out-expo at 0.5 is 1 -
    /// 2^-5 = 0.96875. The last two rows check that curves which overshoot still meet their ends.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_leave_the_range_between_the_ends(Ease ease)
    {
        // The samples run from 0.01 to 0.99, leaving out both ends, so a value above 1 must come
        // from inside the curve.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f));
        Assert.Contains(samples, v => v > 1f);
    }

    [Fact]
    public void A_colour_fade_runs_on_scaled_time_and_a_routine_waits_for_it()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var colour = Color.Clear;
        var log = new List<string>();
        var host = runtime.CreateObject("host").AddComponent<Host>();
        host.StartRoutine(Fade());

        sim.Step(8);
        Assert.Equal(0.75f, colour.a, 3); // out-quad at half time
        runtime.Time.TimeScale = 0f;
        sim.Step(10);
        Assert.Equal(0.75f, colour.a, 3);
        runtime.Time.TimeScale = 1f;
        sim.Step(8);

        Assert.Equal(Color.Black, colour);
        // Frames are counted even while the time scale is zero: 8 + 10 paused + 8 gives 26. The
        // routine must resume in the frame in which the tween completes, after its callback.
        Assert.Equal(new[] { "complete 26", "resumed 26" }, log);

        IEnumerator Fade()
        {
            var tween = Tweens.To(runtime, () => colour, c => colour = c, Color.Black, 0.5f).SetEase(Ease.OutQuad)
                .OnComplete(() => log.Add("complete " + runtime.Time.FrameCount));
            yield return tween.WaitForCompletion();
            log.Add("resumed " + runtime.Time.FrameCount);
        }
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_delays_wait_first()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        runtime.Time.TimeScale = 0f;
        var o = runtime.CreateObject("o");
        // The delay and the move take 8 frames each. Twelve frames are therefore half of the move,
        // and the time scale of zero must slow down neither part.
        o.Transform.LocalMove(new Vector3(4f, 0f, 0f), 0.25f).SetEase(Ease.Linear).SetDelay(0.25f).SetUnscaled();
        sim.Step(8);
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        sim.Step(4);
        Assert.Equal(2f, o.Transform.LocalPosition.X, 3);
        sim.Step(4);
        Assert.Equal(4f, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Kill_stops_where_it_is_complete_jumps_to_the_end_and_a_destroyed_target_kills()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var o = runtime.CreateObject("o");
        var completed = 0;
        var killed = o.Transform.Scale(new Vector3(2f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        sim.Step(16);
        killed.Kill();
        // These 16 frames would have brought the scale to 2 and run the callback, had the tween
        // not been killed at 1.5.
        sim.Step(16);
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 3);
        Assert.False(killed.IsActive);
        Assert.False(killed.IsComplete);

        var done = o.Transform.Move(new Vector3(9f, 0f, 0f), 1f).From(new Vector3(1f, 0f, 0f));
        // From moves the object to the given start at once, before any step.
        Assert.Equal(1f, o.Transform.Position.X);
        done.OnComplete(() => completed++).Kill(complete: true);
        Assert.Equal(9f, o.Transform.Position.X);
        // The count is 1 because the killed scale tween never ran its callback, while killing with
        // complete did run the one for the move.
        Assert.Equal(1, completed);

        var orphan = o.Transform.LocalMove(Vector3.One, 1f);
        o.Destroy();
        sim.Step(2);
        Assert.False(orphan.IsActive);
    }
}
