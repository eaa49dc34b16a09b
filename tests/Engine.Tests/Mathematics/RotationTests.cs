/*
 * Checks the quaternion helpers of GameMath: building rotations from an axis, Euler angles or a
 * direction, reading angles back, and turning or blending between rotations. Results are mostly
 * judged by what they do to a vector or by the angle between two rotations. That matters because a
 * quaternion and its negative stand for the same rotation, so comparing components could fail on a
 * correct result. Angles are in degrees.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationTests
{
    /// <summary>
    /// A row holds the angle, the axis, the point and the expected point. The axis need not have
    /// unit length, as the row with length 5 shows, and a zero axis leaves the point where it was.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(-90f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, 5f, 1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f)]
    public void AngleAxis_turns_counter_clockwise_about_the_axis(float degrees, float ax, float ay, float az,
        float px, float py, float pz, float ex, float ey, float ez)
    {
        var turned = GameMath.Rotate(GameMath.AngleAxis(degrees, new Vector3(ax, ay, az)), new Vector3(px, py, pz));
        AssertClose(new Vector3(ex, ey, ez), turned);
    }

    /// <summary>
    /// The angles come back unchanged only because X stays within 90 degrees of zero, counted round
    /// the circle (300 and 275 qualify), and because Y and Z lie from 0 up to 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 120f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 200f, 100f)]
    [InlineData(80f, 350f, 5f)]
    [InlineData(275f, 1f, 359f)]
    public void Euler_and_EulerAngles_round_trip(float x, float y, float z)
    {
        var angles = GameMath.EulerAngles(GameMath.Euler(x, y, z));
        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    /// <summary>
    /// An X of 180 comes back as (0, 180, 180): the same rotation, described with X inside its
    /// quarter turn either way.
    /// </summary>
    [Theory]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, 370f, -90f, 0f, 10f, 270f)]
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    public void EulerAngles_wrap_into_zero_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var angles = GameMath.EulerAngles(GameMath.Euler(x, y, z));
        AssertClose(new Vector3(ex, ey, ez), angles, 0.01f);
    }

    /// <summary>
    /// With X at 90 or -90, Y and Z turn about the same line, so many pairs describe one rotation.
    /// The test therefore rebuilds the rotation and compares that, not the angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(-90f, 30f)]
    public void EulerAngles_looking_straight_up_or_down_still_rebuild_the_rotation(float x, float y)
    {
        var rotation = GameMath.Euler(x, y, 0f);
        var angles = GameMath.EulerAngles(rotation);
        Assert.Equal(0f, GameMath.Angle(rotation, GameMath.Euler(angles.X, angles.Y, angles.Z)), 2);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var combined = GameMath.Euler(90f, 90f, 90f);
        // The innermost call acts first. +X goes to +Y by the Z turn, to +Z by the X turn and back
        // to +X by the Y turn; another order would end elsewhere.
        var stepwise = GameMath.Rotate(GameMath.AngleAxis(90f, Vector3.UnitY),
            GameMath.Rotate(GameMath.AngleAxis(90f, Vector3.UnitX),
                GameMath.Rotate(GameMath.AngleAxis(90f, Vector3.UnitZ), Vector3.UnitX)));
        AssertClose(stepwise, GameMath.Rotate(combined, Vector3.UnitX));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, -3f, 0f, 1f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, -1f)]
    public void LookRotation_points_forward_and_keeps_up(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        var rotation = GameMath.LookRotation(forward, up);
        AssertClose(Vector3.Normalize(forward), GameMath.Rotate(rotation, Vector3.UnitZ));
        var turnedUp = GameMath.Rotate(rotation, Vector3.UnitY);
        // The turned up is always square to forward, even where the given up is slanted or
        // parallel to it.
        Assert.Equal(0f, Vector3.Dot(turnedUp, Vector3.Normalize(forward)), 4);
        // When forward and up are parallel the cross product is zero and no side counts as up, so
        // only the checks above apply.
        if (Vector3.Cross(forward, up).LengthSquared() > 0f)
            Assert.True(Vector3.Dot(turnedUp, up) > 0f, $"up turned to {turnedUp}");
    }

    /// <summary>
    /// A zero direction cannot be normalized, so identity is the agreed answer instead of NaN.
    /// </summary>
    [Fact]
    public void LookRotation_of_a_zero_direction_is_identity() =>
        Assert.Equal(Quaternion.Identity, GameMath.LookRotation(Vector3.Zero));

    /// <summary>
    /// From 10 to 350 the short way is 20 degrees back, so a step of 5 ends at 5. A step of 200
    /// stops at the target, and equal rotations stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 30f, 30f)]
    [InlineData(0f, 90f, 200f, 90f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(40f, 40f, 5f, 40f)]
    public void RotateTowards_turns_at_most_the_step(float fromDegrees, float toDegrees, float maxDegrees, float expectedDegrees)
    {
        var from = GameMath.AngleAxis(fromDegrees, Vector3.UnitZ);
        var to = GameMath.AngleAxis(toDegrees, Vector3.UnitZ);
        var turned = GameMath.RotateTowards(from, to, maxDegrees);
        Assert.Equal(0f, GameMath.Angle(turned, GameMath.AngleAxis(expectedDegrees, Vector3.UnitZ)), 3);
    }

    /// <summary>
    /// The quaternion for 350 degrees has a negative W, so its sign must be ignored to get 20 and
    /// not 340. For 0.01 degrees the float dot product rounds to 1, and an arccosine of it would
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 0.01f, 0.01f)]
    public void Angle_between_rotations_is_the_smallest_turn(float a, float b, float expected) =>
        Assert.Equal(expected, GameMath.Angle(GameMath.AngleAxis(a, Vector3.UnitZ), GameMath.AngleAxis(b, Vector3.UnitZ)), 3);

    /// <summary>
    /// A t outside 0 to 1 is held to the nearer end, so 1.5 gives the full 90 degrees and not 135.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1.5f, 90f)]
    public void Slerp_clamps_t(float t, float expectedDegrees)
    {
        var turned = GameMath.Slerp(Quaternion.Identity, GameMath.AngleAxis(90f, Vector3.UnitZ), t);
        Assert.Equal(0f, GameMath.Angle(turned, GameMath.AngleAxis(expectedDegrees, Vector3.UnitZ)), 3);
    }

    /// <summary>
    /// Compares by distance, within a tolerance that callers can widen. A NaN component makes the
    /// comparison false, so it fails as well.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
