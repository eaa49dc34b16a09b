/*
 * Pins down AnimationCurve.Evaluate: cubic segments shaped by key tangents, end values held
 * outside the key range, and fixed answers for empty, single-key and same-time curves. The factory
 * methods Linear, EaseInOut and Constant are checked through the same call. Further tests cover
 * the error for unsorted keys, reading from JSON and evaluation without allocation.
 */
using System.Text.Json;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    /// <summary>
    /// Rises 4 over 2 units of time, a slope of 2, so time 1.5 gives 2 + 0.5 * 2 = 3.
    /// </summary>
    private static readonly AnimationCurve Ramp = AnimationCurve.Linear(1f, 2f, 3f, 6f);

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(3f, 6f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(2.75f, 5.5f)]
    [InlineData(0f, 2f)]
    [InlineData(-100f, 2f)]
    [InlineData(3.5f, 6f)]
    [InlineData(100f, 6f)]
    public void Linear_curve_is_a_straight_line_held_at_the_ends(float time, float expected) =>
        Assert.Equal(expected, Ramp.Evaluate(time), 5);

    /// <summary>
    /// The expected values follow 10 * (3t² - 2t³); at t = 0.25 that is 10 * (0.1875 - 0.03125) =
    /// 1.5625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(0.25f, 1.5625f)]
    [InlineData(0.75f, 8.4375f)]
    public void EaseInOut_is_a_smooth_step(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 10f).Evaluate(time), 4);

    [Fact]
    public void Several_keys_hit_each_key_value_and_use_the_segment_between()
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 1f),
            new Keyframe(1f, 1f, 1f, -2f),
            new Keyframe(2f, -1f, -2f, 0f));
        Assert.Equal(0f, curve.Evaluate(0f), 5);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(-1f, curve.Evaluate(2f), 5);
        // Halfway, a segment gives the mean of its end values plus an eighth of the tangent
        // difference times its length. Both tangents are 1 here, so the mean 0.5 remains; in the
        // next segment both are -2 and the mean is 0.
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0f, curve.Evaluate(1.5f), 5);
        Assert.Equal(2f, curve.MaxTime);
    }

    [Fact]
    public void Tangents_set_the_slope_at_a_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, -4f, 0f));
        // These tangents give 4t - 4t², so the measured slope is 3.996, which matches 4 at one
        // decimal.
        var slope = (curve.Evaluate(0.001f) - curve.Evaluate(0f)) / 0.001f;
        Assert.Equal(4f, slope, 1);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(0.5f)]
    [InlineData(9f)]
    public void Fewer_than_two_keys_are_constant(float time)
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(time));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(0.5f, 7f, 3f, 3f)).Evaluate(time));
        Assert.Equal(2f, AnimationCurve.Constant(0f, 1f, 2f).Evaluate(time));
        // Both ends share one time, so there is no span to divide by, and the first value has to
        // hold everywhere.
        Assert.Equal(4f, AnimationCurve.Linear(1f, 4f, 1f, 8f).Evaluate(time));
    }

    [Fact]
    public void Keys_at_the_same_time_step_from_one_value_to_the_next()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 5f), new Keyframe(2f, 5f));
        Assert.Equal(0f, curve.Evaluate(0.999f), 5);
        // At the shared time itself the later key wins.
        Assert.Equal(5f, curve.Evaluate(1f), 5);
        Assert.Equal(5f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Keys_out_of_order_fail_loudly()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 1f), new Keyframe(1f, 2f));
        // The constructor accepts the keys and the error comes from Evaluate, even at time 0,
        // which lies before the misplaced key. The message counts keys from 0.
        var error = Assert.Throws<InvalidOperationException>(() => curve.Evaluate(0f));
        Assert.Contains("key 2", error.Message);
    }

    [Fact]
    public void MaxTime_of_an_empty_curve_is_zero() => Assert.Equal(0f, new AnimationCurve().MaxTime);

    [Fact]
    public void Curve_reads_from_json_with_public_fields()
    {
        var json = """{"keys":[{"time":0,"value":1,"inTangent":0,"outTangent":2},{"time":1,"value":3,"inTangent":2,"outTangent":0}]}""";
        // System.Text.Json skips fields unless IncludeFields is set, and the curve and its keys
        // are read through public fields.
        var curve = JsonSerializer.Deserialize<AnimationCurve>(json, new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal(2f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Evaluate_does_not_allocate()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // One call before measuring keeps first-use costs such as JIT work out of the count.
        curve.Evaluate(0.5f);
        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            curve.Evaluate(i / 1000f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
