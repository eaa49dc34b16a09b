/*
 * Checks two tweens by where they leave an object after a counted number of frames: the jump of a
 * transform, and the move of a physics body. A runtime is created with a fixed step of 1/32 s, the
 * tween is started on it, and the simulation is stepped by hand so that progress is known exactly.
 * Both jump tests use a linear ease, which makes progress equal to elapsed time over duration.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>The jump tween's hops and the tween that drives a body.</summary>
public class JumpAndBodyTweenTests
{
    // Frames of 1/32 s over a second: frame k of the tween is at progress k/32.
    [Theory]
    [InlineData(1, 16, 6f, 3f + 1.25f)]
    [InlineData(1, 8, 3f, 3f + 0.9375f)]
    [InlineData(2, 8, 3f, 3f + 1.25f)]
    [InlineData(2, 16, 6f, 3f)]
    [InlineData(1, 32, 12f, 3f)]
    public void A_jump_moves_along_the_line_and_hops_above_it(int jumps, int frames, float x, float y)
    {
        // Each hop is a parabola over its own share of the time. At a quarter of one hop the
        // height is 4 * 1.25 * 0.25 * 0.75 = 0.9375; with two hops the same moment is the middle
        // of the first, so the full 1.25 shows.
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var o = runtime.CreateObject("hopper");
        o.Transform.Position = new Vector3(0f, 3f, 0f);
        var tween = o.Transform.Jump(new Vector3(12f, 3f, 0f), 1.25f, jumps, 1f);
        tween.SetEase(Ease.Linear);
        sim.Step(frames);
        Assert.Equal(x, o.Transform.Position.X, 3);
        Assert.Equal(y, o.Transform.Position.Y, 3);
        Assert.Equal(frames >= 32, tween.IsComplete);
    }

    [Fact]
    public void A_killed_jump_stays_where_it_was_and_a_completed_one_lands_on_the_end()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var a = runtime.CreateObject("a");
        var b = runtime.CreateObject("b");
        var killed = a.Transform.Jump(new Vector3(12f, 0f, 0f), 2f, 1, 1f).SetEase(Ease.Linear);
        var completed = b.Transform.Jump(new Vector3(12f, 0f, 0f), 2f, 1, 1f).SetEase(Ease.Linear);
        // Frame 17 of 32 leaves both jumps in mid-air, and the 20 frames after it run past the one
        // second the killed jump would have needed.
        sim.Step(17);
        killed.Kill();
        completed.Complete();
        var at = a.Transform.Position;
        sim.Step(20);
        Assert.Equal(at, a.Transform.Position);
        Assert.Equal(new Vector3(12f, 0f, 0f), b.Transform.Position);
    }

    [Fact]
    public void A_body_tween_drives_a_kinematic_body_and_ends_exactly_on_the_goal()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        PhysicsWorld.Install(runtime);
        var o = runtime.CreateObject("phaser");
        o.Transform.Position = new Vector3(1.5f, 1.5f, 0f);
        var body = o.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        o.AddComponent<BoxCollider>().Size = Vector2.One;
        sim.Step(1);
        // 0.75 s is 24 frames, so 13 frames land just past the middle and the next 20 run beyond
        // the end. The ranges below are narrower than start to goal, which rules out a body that
        // has not moved or has already jumped to the goal.
        var tween = body.Move(new Vector2(4.5f, 7.5f), 0.75f).SetEase(Ease.InOutQuad);
        sim.Step(13);
        var half = body.Position;
        sim.Step(20);

        Assert.InRange(half.X, 1.6f, 4.4f);
        Assert.InRange(half.Y, 1.6f, 7.4f);
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector2(4.5f, 7.5f), body.Position);
        Assert.Equal(new Vector3(4.5f, 7.5f, 0f), o.Transform.Position);
    }
}
