/*
 * Tests how CameraBrain picks a virtual camera, blends to another and adds shake to the runtime's
 * camera. Build sets up a runtime at 60 steps a second with one brain and two cameras that frame
 * different places. Tests then change priorities or fire impulses and step the simulation, since
 * the brain's effect on the runtime's camera shows after a step. Step counts divided by 60 give
 * seconds.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Cameras;

public class CameraBrainTests
{
    private static (Engine.Runtime.Runtime Runtime, Simulation Sim, CameraBrain Brain, VirtualCamera A, VirtualCamera B) Build()
    {
        var (runtime, sim) = TestRuntime.Create(1f / 60f);
        // Starts at the origin with zoom 1, values neither virtual camera produces, so the later
        // assertions can only pass once the brain has written to it.
        runtime.Camera = new Camera2D(Vector2.Zero, 1f, new Vector2(640f, 360f));
        var brain = runtime.CreateObject("brain").AddComponent<CameraBrain>();
        var a = runtime.CreateObject("a").AddComponent<VirtualCamera>();
        // This camera has no targets, and the tests expect it at the centre of this rectangle,
        // (20, 10).
        a.Confiner = new Rect(0f, 0f, 40f, 20f);
        var b = runtime.CreateObject("b").AddComponent<VirtualCamera>();
        var target = runtime.CreateObject("target");
        target.Transform.Position = new Vector3(100f, 50f, 0f);
        b.Targets.Add(new CameraTarget(target.Transform, 1f, 2f));
        brain.Add(a);
        brain.Add(b);
        return (runtime, sim, brain, a, b);
    }

    [Fact]
    public void The_live_camera_is_the_highest_priority_and_a_switch_blends_over_the_blend_time()
    {
        var (runtime, sim, brain, a, b) = Build();
        a.Priority = 1;
        sim.Step(2);
        Assert.Same(a, brain.LiveCamera);
        Assert.Equal(new Vector2(20f, 10f), runtime.Camera.Target);
        Assert.Equal(32f, runtime.Camera.Zoom, 3);

        // Three steps after the switch the view must lie strictly between 20 and 100; another 60
        // steps, one second, must complete the blend.
        a.Priority = 0;
        b.Priority = 1;
        sim.Step(3);
        Assert.True(brain.IsBlending);
        Assert.InRange(runtime.Camera.Target.X, 20.01f, 99.99f);
        sim.Step(60);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector2(100f, 50f), runtime.Camera.Target);
    }

    [Fact]
    public void A_switch_made_while_the_brain_is_off_is_a_cut()
    {
        var (runtime, sim, brain, a, b) = Build();
        a.Priority = 1;
        sim.Step(2);
        // The priorities swap while the brain is disabled, so its first step afterwards jumps to
        // the new camera.
        brain.Enabled = false;
        a.Priority = 0;
        b.Priority = 1;
        brain.Enabled = true;
        sim.Step();
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector2(100f, 50f), runtime.Camera.Target);
    }

    [Fact]
    public void An_impulse_shakes_the_view_and_dies_away()
    {
        var (runtime, sim, brain, a, _) = Build();
        a.Priority = 1;
        sim.Step(2);
        brain.GenerateImpulse();
        sim.Step(2);
        Assert.NotEqual(Vector2.Zero, brain.Shake);
        sim.Step(30);
        Assert.Equal(Vector2.Zero, brain.Shake);
        Assert.Equal(new Vector2(20f, 10f), runtime.Camera.Target);
    }

    [Fact]
    public void A_sources_own_impulse_lasts_its_time_at_its_amplitude_and_a_weaker_one_does_not_cut_it_short()
    {
        var (_, sim, brain, a, _) = Build();
        a.Priority = 1;
        sim.Step(2);
        brain.GenerateImpulse(1f, 2f);
        sim.Step(8);
        // Strength falls linearly over the one second asked for: 2 × (1 - 8/60) ≈ 1.733 after
        // eight steps.
        var left = 2f * (1f - (8f / 60f));
        Assert.Equal(left, brain.CurrentShakeStrength, 4);
        Assert.True(brain.Shake.Length() <= brain.CurrentShakeStrength * 1.5f);

        // The default kill shake (0.35 units) is weaker than what is left: the long one goes on.
        brain.GenerateImpulse();
        Assert.Equal(left, brain.CurrentShakeStrength, 4);
        // Brings the total to 58 of 60 steps, so some strength is left; three more pass the end
        // and it must be exactly zero.
        sim.Step(50);
        Assert.True(brain.CurrentShakeStrength > 0f);
        sim.Step(3);
        Assert.Equal(0f, brain.CurrentShakeStrength);
        Assert.Equal(Vector2.Zero, brain.Shake);

        // With nothing left of the long impulse, the weaker default one now takes effect at its
        // full amplitude.
        brain.GenerateImpulse();
        Assert.Equal(CameraBrain.ShakeAmplitude, brain.CurrentShakeStrength);
    }
}
