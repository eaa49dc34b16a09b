using System.Numerics;
using Engine.Cameras;
using Engine.Tests.Runtime;

namespace Engine.Tests.Cameras;

/// <summary>Group framing at the smallest view within the limits, weights shrinking a member's circle, and the body-stage hook.</summary>
public class VirtualCameraFramingTests
{
    private static readonly Vector2 Screen = new(1600f, 900f);

    [Theory]
    [InlineData(1f, 1f, null, 40f)]      // two members 20 apart with radius 10: 40 wide
    [InlineData(1f, 0.5f, null, 36.667f)] // the fading one holds half its radius and pulls the centre less: 2 × (13.33 + 5)
    [InlineData(1f, 1f, 30f, 30f)]       // the largest view cuts the group at the edges
    public void The_view_is_the_smallest_that_fits_every_member_as_its_radius_times_its_weight(float weightA, float weightB, float? maxWidth, float width)
    {
        var (runtime, _) = TestRuntime.Create();
        var camera = runtime.CreateObject("cam").AddComponent<VirtualCamera>();
        camera.MinViewSize = new Vector2(16f, 9f);
        camera.MaxViewSize = maxWidth is { } w ? new Vector2(w, w * 9f / 16f) : null;
        var a = runtime.CreateObject("a");
        var b = runtime.CreateObject("b");
        b.Transform.Position = new Vector3(20f, 0f, 0f);
        camera.Targets.Add(new CameraTarget(a.Transform, weightA, 10f));
        camera.Targets.Add(new CameraTarget(b.Transform, weightB, 10f));

        var view = camera.ComputeView(Screen)!.Value;

        Assert.Equal(width, Screen.X / view.Zoom, 2);
    }

    [Fact]
    public void A_body_stage_extension_sees_a_perspective_pose_of_the_view_and_its_correction_moves_the_view()
    {
        var (runtime, _) = TestRuntime.Create();
        var camera = runtime.CreateObject("cam").AddComponent<VirtualCamera>();
        camera.MinViewSize = new Vector2(16f, 9f);
        camera.FieldOfView = 60f;
        var hero = runtime.CreateObject("hero");
        camera.Targets.Add(new CameraTarget(hero.Transform, 1f, 1f));
        var push = new Push();
        camera.Extensions.Add(push);

        var view = camera.ComputeView(Screen, 0.016f)!.Value;

        // A 9-high view at fov 60 stands 7.79 from the plane, and sees 4.5 either side of its centre.
        Assert.Equal(-7.794f, push.Seen.RawPosition.Z, 3);
        Assert.Equal(4.5f, MathF.Abs(push.Seen.RawPosition.Z) * MathF.Tan(MathF.PI / 6f), 3);
        Assert.Equal(16f / 9f, push.Seen.Aspect, 3);
        Assert.True(push.Seen.PreviousStateIsValid);
        Assert.Equal(new Vector2(3f, -1f), view.Target);
        camera.ComputeView(Screen);
        Assert.False(push.Seen.PreviousStateIsValid);
    }

    private sealed class Push : ICameraExtension
    {
        public CameraState Seen;

        public void PostPipelineStageCallback(VirtualCamera vcam, CameraStage stage, ref CameraState state, float deltaTime)
        {
            Seen = state;
            state.PositionCorrection += new Vector3(3f, -1f, 0f);
        }

        public float GetMaxDampTime() => 0f;
    }
}
