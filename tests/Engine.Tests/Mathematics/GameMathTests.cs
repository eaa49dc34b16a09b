/*
 * Pins the scalar helpers of GameMath to tables of small inputs and known results. The theories
 * run once per row, and the rows are chosen to fall inside a range, on its edges and beyond them.
 * No state is shared, so tests and rows can run in any order. Where wrapping or angle arithmetic
 * may round, the comparison allows for it with a number of decimals; the others compare exactly.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GameMathTests
{
    // Negative zero is a case of its own, which attribute data would fold into positive zero.
    public static TheoryData<float, float> Signs => new()
    {
        { 0f, 1f },
        { -0f, 1f },
        { 3.5f, 1f },
        { -1e-30f, -1f },
        { -7f, -1f },
    };

    /// <summary>
    /// Both zeros must give 1, unlike MathF.Sign, which gives 0 for them. The -0f row fails if the
    /// sign bit is read directly, and the -1e-30f row fails if small values are treated as zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(Signs))]
    public void Sign_counts_zero_as_positive(float f, float expected) => Assert.Equal(expected, GameMath.Sign(f));

    /// <summary>
    /// A t of -1 or 2 is held to 0 or 1 before blending, so the result stays between a and b. The
    /// last row shows that a may be the larger end.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(10f, 0f, 0.5f, 5f)]
    public void Lerp_clamps_t(float a, float b, float t, float expected) => Assert.Equal(expected, GameMath.Lerp(a, b, t));

    /// <summary>
    /// Here t is used as it comes: 0 + (10 - 0) * 3 gives 30, and -0.5 gives -5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 30f)]
    [InlineData(0f, 10f, -0.5f, -5f)]
    public void LerpUnclamped_extrapolates(float a, float b, float t, float expected) =>
        Assert.Equal(expected, GameMath.LerpUnclamped(a, b, t));

    /// <summary>
    /// With the ends reversed the share still runs from a to b: (2.5 - 10) / (0 - 10) = 0.75. Equal
    /// ends would divide by zero, giving NaN for the value 3 and infinity for 9, so both rows
    /// demand 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(3f, 3f, 9f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected) =>
        Assert.Equal(expected, GameMath.InverseLerp(a, b, value));

    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    public void Clamp_keeps_inside_the_bounds(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, GameMath.Clamp(value, min, max));
        // The rows hold whole numbers, so the casts lose nothing and the int overload can share
        // them.
        Assert.Equal((int)expected, GameMath.Clamp((int)value, (int)min, (int)max));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    public void Clamp01_keeps_inside_zero_to_one(float value, float expected) => Assert.Equal(expected, GameMath.Clamp01(value));

    /// <summary>
    /// Negative input wraps upwards: -0.5 with length 3 gives 2.5, where the % operator would leave
    /// -0.5. An exact multiple such as -3 gives 0 and not the length.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(3.5f, 3f, 0.5f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-0.5f, 3f, 2.5f)]
    [InlineData(-3f, 3f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.Repeat(t, length), 5);

    /// <summary>
    /// The wave repeats after twice the length. With length 2, t = 3 is one past the top and comes
    /// back to 1, and t = -1 mirrors to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_goes_up_and_back(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.PingPong(t, length), 5);

    /// <summary>
    /// From 350 to 10 the plain difference is -340, and adding a full turn gives 20. An exact half
    /// turn comes out as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 720f, 0f)]
    [InlineData(-720f, 45f, 45f)]
    public void DeltaAngle_is_the_shortest_turn(float current, float target, float expected) =>
        Assert.Equal(expected, GameMath.DeltaAngle(current, target), 4);

    /// <summary>
    /// maxDelta is a distance without direction, so a lower target is approached by subtracting.
    /// From 9, a step of 3 stops at 10 and does not reach 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 10f, 3f, 10f)]
    public void MoveTowards_steps_without_overshooting(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// From 10 to 350 the short way is -20, so a step of 5 goes down to 5. When the step covers the
    /// whole turn, the result is the target as given: 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 50f, 10f)]
    [InlineData(0f, 90f, 30f, 30f)]
    public void MoveTowardsAngle_takes_the_short_way_and_stops_on_target(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowardsAngle(current, target, maxDelta), 4);

    /// <summary>
    /// The allowed gap grows with the values: 0.5 passes at a million, while 0.0001 is too much at
    /// 1. Any fixed minimum tolerance must stay below 1e-20, or the row comparing it with zero
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(0f, 1e-20f, false)]
    [InlineData(0f, 0f, true)]
    public void Approximately_compares_relative_to_size(float a, float b, bool expected) =>
        Assert.Equal(expected, GameMath.Approximately(a, b));
}
