/*
 * Runs GameMath.SmoothDamp frame by frame, as a game loop would, and checks that it reaches the
 * target without passing it, respects a top speed and copes with paused time. The velocity passed
 * by reference is the state kept between frames: the same variable has to go into each call of a
 * run, starting from zero for a body at rest.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class SmoothDampTests
{
    /// <summary>
    /// A power of two is exact in binary. 400 such frames make 12.5 seconds, ample for the longest
    /// smooth time of one second.
    /// </summary>
    private const float Step = 1f / 32f;

    /// <summary>
    /// The last two rows, with a tiny and a zero smooth time, must still arrive without dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.3f)]
    [InlineData(10f, -5f, 0.1f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 100f, 0.0001f)]
    [InlineData(0f, 100f, 0f)]
    public void Float_converges_without_overshooting(float start, float target, float smoothTime)
    {
        var current = start;
        var velocity = 0f;
        // Either 1 or -1, so the same two checks work for rising and falling runs.
        var direction = MathF.Sign(target - start);
        for (var frame = 0; frame < 400; frame++)
        {
            var next = GameMath.SmoothDamp(current, target, ref velocity, smoothTime, Step);
            Assert.True((target - next) * direction >= 0f, $"frame {frame}: {next} passed {target}");
            Assert.True((next - current) * direction >= 0f, $"frame {frame}: moved away from {target}");
            current = next;
        }

        Assert.Equal(target, current, 3);
    }

    [Fact]
    public void Max_speed_limits_each_step()
    {
        // The target is far away so that the cap governs the motion: 2 units per second allow
        // 0.0625 per frame.
        var current = 0f;
        var velocity = 0f;
        for (var frame = 0; frame < 32; frame++)
        {
            var next = GameMath.SmoothDamp(current, 1000f, ref velocity, 0.5f, Step, maxSpeed: 2f);
            Assert.True(next - current <= (2f * Step) + 1e-4f, $"frame {frame}: stepped {next - current}");
            current = next;
        }
    }

    [Fact]
    public void Paused_time_changes_nothing()
    {
        // With no time passing, the velocity must survive untouched; deriving it from distance
        // over time would divide by zero. Negative time is refused.
        var velocity = 3f;
        Assert.Equal(4f, GameMath.SmoothDamp(4f, 4f, ref velocity, 0.2f, 0f));
        Assert.Equal(3f, velocity);
        Assert.Throws<ArgumentOutOfRangeException>(() => GameMath.SmoothDamp(0f, 1f, ref velocity, 0.2f, -Step));
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 4f)]
    [InlineData(5f, -2f, -1f, 7f)]
    public void Vectors_converge_without_overshooting(float sx, float sy, float tx, float ty)
    {
        var target = new Vector2(tx, ty);
        var current = new Vector2(sx, sy);
        var velocity = Vector2.Zero;
        // Z starts at its target of 1, so the 3D run has the same path to cover as the 2D one,
        // with one component idle.
        var current3 = new Vector3(current, 1f);
        var velocity3 = Vector3.Zero;
        var total = Vector2.Distance(current, target);
        for (var frame = 0; frame < 400; frame++)
        {
            current = GameMath.SmoothDamp(current, target, ref velocity, 0.25f, Step);
            current3 = GameMath.SmoothDamp(current3, new Vector3(target, 1f), ref velocity3, 0.25f, Step);
            // Past the target would put the start further away than the whole distance.
            Assert.True(Vector2.Distance(current, new Vector2(sx, sy)) <= total + 1e-4f, $"frame {frame}: {current} passed {target}");
        }

        Assert.Equal(0f, Vector2.Distance(current, target), 3);
        Assert.Equal(0f, Vector3.Distance(current3, new Vector3(target, 1f)), 3);
    }
}
