/*
 * Checks how LineRenderer turns its points into draw calls and how it guards its point list.
 * Drawing is observed through a RecordingRenderer, which is either assigned to the simulation and
 * filled by a step, or passed straight to Draw. The assertions read the kind, points and style of
 * the recorded calls, so no pixels are involved.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.Runtime;

namespace Engine.Tests.Effects;

public class LineRendererTests
{
    private static readonly Color Blue = Color.FromHex("#4080ff");

    [Fact]
    public void A_live_line_is_drawn_in_the_world_as_its_segments_with_rounded_inner_joints()
    {
        var (runtime, sim) = TestRuntime.Create();
        var line = runtime.CreateObject("arc").AddComponent(new LineRenderer { PositionCount = 3, Width = 0.4f, Color = Blue });
        line.SetPosition(0, new Vector3(0f, 0f, -1f));
        line.SetPosition(1, new Vector3(2f, 1f, -1f));
        line.SetPosition(2, new Vector3(4f, 0f, -1f));
        var renderer = new RecordingRenderer();
        sim.Renderer = renderer;

        sim.Step();

        // Three points make two segments that share the middle point; the z of -1 does not appear
        // in the two-dimensional result.
        var segments = renderer.OfKind(DrawKind.Line);
        Assert.Equal(
            [(new Vector2(0f, 0f), new Vector2(2f, 1f)), (new Vector2(2f, 1f), new Vector2(4f, 0f))],
            segments.Select(c => (c.Points[0], c.Points[1])));
        Assert.All(segments, c => Assert.True(c.InWorld && c.Thickness == 0.4f && c.Color == Blue));
        // The single circle covers the shared middle point with half the width as radius, 0.4 / 2
        // = 0.2; the two ends get none.
        var joint = Assert.Single(renderer.OfKind(DrawKind.FillCircle));
        Assert.Equal((new Vector2(2f, 1f), 0.2f), (joint.Points[0], joint.Radius));

        line.SceneObject.SetActive(false);
        // Without clearing, the segments of the first step would still be recorded and the check
        // below would fail.
        renderer.Clear();
        sim.Step();
        Assert.Empty(renderer.OfKind(DrawKind.Line));
    }

    [Theory]
    [InlineData(1, 0.4f, 1f)]
    [InlineData(2, 0f, 1f)]
    [InlineData(2, 0.4f, 0f)]
    public void A_line_of_one_point_no_width_or_a_clear_colour_draws_nothing(int count, float width, float alpha)
    {
        var line = TestRuntime.Create().Runtime.CreateObject("line").AddComponent(new LineRenderer { PositionCount = count, Width = width, Color = Blue.WithAlpha(alpha) });
        var renderer = new RecordingRenderer();

        line.Draw(renderer);

        Assert.Empty(renderer.Calls);
    }

    [Fact]
    public void Changing_the_count_keeps_the_points_that_stay_and_a_point_beyond_it_is_refused()
    {
        var line = TestRuntime.Create().Runtime.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f)]);

        // Growing from two points to three fills the new slot with zero.
        line.PositionCount = 3;

        Assert.Equal([new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f), Vector3.Zero], line.Positions.ToArray());
        line.PositionCount = 1;
        Assert.Equal(new Vector3(1f, 2f, 3f), line.GetPosition(0));
        // One point is left, so index 1 equals the count and is already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }
}
