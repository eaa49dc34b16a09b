/*
 * Checks the Vector2 and Vector3 overloads of GameMath for angles, stepping and reflection.
 * Attribute arguments must be constants, so the rows carry loose components and the tests build
 * the vectors from them. Several tests feed one row to both overloads, which keeps the two in
 * agreement. Angles are in degrees.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GameMathVectorTests
{
    /// <summary>
    /// Turning from +X to +Y is +90. Opposite directions give +180 rather than -180, lengths do not
    /// matter, and a zero vector gives 0 where normalizing it would give NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, 1f, 1f, 45f)]
    [InlineData(1f, 0f, 1f, -1f, -45f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(2f, 0f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void SignedAngle_2d_is_counter_clockwise_positive(float fx, float fy, float tx, float ty, float expected) =>
        Assert.Equal(expected, GameMath.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 4);

    /// <summary>
    /// The axis decides the sign: the same turn from X to Y is +90 about +Z and -90 about -Z.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, -1f, -90f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    public void SignedAngle_3d_follows_the_axis(float fx, float fy, float fz, float tx, float ty, float tz, float ax, float ay, float az, float expected) =>
        Assert.Equal(expected, GameMath.SignedAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), new Vector3(ax, ay, az)), 4);

    /// <summary>
    /// The last row guards small angles: a slope of 0.001 is about 0.0573 degrees. An arccosine of
    /// a float dot product is too coarse so close to 1 and would miss the four decimals.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 3f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 2f, 90f)]
    [InlineData(1f, 1f, 0f, -1f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0.001f, 0f, 0.0572958f)]
    public void Angle_is_unsigned_and_zero_for_zero_vectors(float fx, float fy, float fz, float tx, float ty, float tz, float expected)
    {
        Assert.Equal(expected, GameMath.Angle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz)), 4);
        // Only rows lying in the XY plane suit the 2D overload. Dropping Z from (0, 0, 2) would
        // leave a zero vector and a different answer.
        if (fz == 0f && tz == 0f)
            Assert.Equal(expected, GameMath.Angle(new Vector2(fx, fy), new Vector2(tx, ty)), 4);
    }

    /// <summary>
    /// The target (3, 4) is 5 away from the origin, so a step of 1 reaches (0.6, 0.8) and 2.5
    /// reaches the middle. Steps of 5 and 50 both end on the target. Starting on the target leaves
    /// a distance of zero, which must not be divided by.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 2.5f, 1.5f, 2f)]
    [InlineData(0f, 0f, 5f, 3f, 4f)]
    [InlineData(0f, 0f, 50f, 3f, 4f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 4f, 1f, 3f, 4f)]
    public void MoveTowards_vectors_step_without_overshooting(float fromX, float fromY, float maxDelta, float expectedX, float expectedY)
    {
        var target = new Vector2(3f, 4f);
        var moved2 = GameMath.MoveTowards(new Vector2(fromX, fromY), target, maxDelta);
        var moved3 = GameMath.MoveTowards(new Vector3(fromX, fromY, 0f), new Vector3(target, 0f), maxDelta);
        // Comparing the distance with zero allows for rounding in all components at once.
        Assert.Equal(0f, Vector2.Distance(new Vector2(expectedX, expectedY), moved2), 5);
        Assert.Equal(0f, Vector3.Distance(new Vector3(expectedX, expectedY, 0f), moved3), 5);
    }

    [Fact]
    public void Reflect_mirrors_off_the_normal()
    {
        // With a unit normal n, the mirrored vector is v - 2 * dot(v, n) * n. For (1, -1) and +Y
        // the dot product is -1, which gives (1, 1).
        Assert.Equal(new Vector2(1f, 1f), GameMath.Reflect(new Vector2(1f, -1f), Vector2.UnitY));
        Assert.Equal(new Vector3(-2f, 0f, 3f), GameMath.Reflect(new Vector3(2f, 0f, 3f), -Vector3.UnitX));
    }
}
