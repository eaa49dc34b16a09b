/*
 * Checks when graphics rebuild their meshes, what mesh effects do to them, and how the canvas
 * transforms them when drawing. Setup installs a recording renderer so that tests can read the
 * drawn vertices, while the allocation tests keep the fixture's default one. Changes are made
 * between calls to Step, and their effect is read afterwards from rebuild counters, a log shared
 * by the effects, or recorded calls. Meshes are local to the pivot with y up; recorded vertices
 * are in screen pixels with y down.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Mesh;

public class MeshRebuildTests
{
    private static (UiFixture Ui, RecordingRenderer Renderer) Setup()
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        return (ui, renderer);
    }

    [Fact]
    public void Effects_run_in_component_order_on_each_rebuild_disabled_ones_too()
    {
        var (ui, _) = Setup();
        var log = new List<string>();
        var image = ui.Box(ui.Canvas, "box", Placement.Center(100, 50));
        image.SceneObject.AddComponent(new OrderProbe("first", log) { Shift = 10f });
        var second = image.SceneObject.AddComponent(new OrderProbe("second", log) { Shift = 5f });
        // Disabling does not take the effect out of the rebuild: both names are logged and both
        // shifts count, so the left edge moves from -50 by 10 + 5 to -35.
        second.Enabled = false;

        ui.Sim.Step();

        Assert.Equal(["first", "second"], log);
        Assert.Equal(-50f + 15f, image.Mesh.GetUIVertex(0).position.X);
    }

    [Fact]
    public void Only_graphics_something_changed_rebuild()
    {
        var (ui, _) = Setup();
        var log = new List<string>();
        var a = ui.Box(ui.Canvas, "a", Placement.Center(100, 50));
        var b = ui.Box(ui.Canvas, "b", Placement.Center(100, 50));
        var label = ui.Ui.Label(ui.Canvas, "label", "Hello", Placement.Center(200, 40));
        var probe = a.SceneObject.AddComponent(new OrderProbe("a", log));
        // Three frames but one rebuild each, as checked below: the first frame builds the meshes
        // and the others reuse them.
        ui.Sim.Step(3);
        var start = (a.RebuildCount, b.RebuildCount, label.RebuildCount);

        (int, int, int) After(Action change)
        {
            // Counts are compared as differences, so each case stands apart from those before it.
            // Two frames are stepped so that a graphic that stayed dirty would show up as 2.
            var before = (a.RebuildCount, b.RebuildCount, label.RebuildCount);
            change();
            ui.Sim.Step(2);
            return (a.RebuildCount - before.Item1, b.RebuildCount - before.Item2, label.RebuildCount - before.Item3);
        }

        Assert.Equal((1, 1, 1), start);
        Assert.Equal((0, 0, 0), After(() => { }));
        // Assigning an equal value must not mark the graphic dirty; the repeated label text below
        // checks the same for strings.
        Assert.Equal((0, 0, 0), After(() => a.color = a.color));
        Assert.Equal((1, 0, 0), After(() => a.color = Color.Black));
        Assert.Equal((0, 0, 0), After(() => a.tint = new Color(1f, 1f, 1f, 0.5f))); // a tint is applied when drawn
        Assert.Equal((0, 1, 0), After(() => b.rectTransform.sizeDelta = new Vector2(120, 50)));
        Assert.Equal((0, 0, 0), After(() => b.rectTransform.anchoredPosition = new Vector2(30, 0))); // moving keeps the mesh
        Assert.Equal((0, 0, 1), After(() => label.text = "Hello!"));
        Assert.Equal((0, 0, 0), After(() => label.text = "Hello!"));
        Assert.Equal((0, 0, 1), After(() => label.fontSize = 30));
        // The probe marks its graphic dirty itself; setting its Shift alone would not, as that is
        // a plain property.
        Assert.Equal((1, 0, 0), After(() => probe.Change(3f)));
        Assert.Equal((1, 0, 0), After(() => probe.Enabled = false));
        Assert.Equal((1, 0, 0), After(() => probe.Enabled = true));
        Assert.Equal((0, 1, 0), After(() => b.cornerRadius = 6f));
        Assert.Equal((0, 0, 0), After(() => label.SceneObject.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f))); // a pop only moves the quads
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    public void The_canvas_draws_local_meshes_upright_at_the_rect_whatever_the_pivot(float px, float py)
    {
        var (ui, renderer) = Setup();
        var image = ui.Box(ui.Canvas, "arrow", Placement.Center(100, 50));
        image.rectTransform.pivot = new Vector2(px, py);
        image.SceneObject.AddComponent(new ArrowEffect());

        ui.Sim.Step();

        // The expected corners are taken from the laid out rect, because the pivot may move it.
        // The mesh's base is at the bottom, which on screen is the larger y.
        var rect = image.rectTransform.GetScreenRect();
        var v = renderer.OfKind(DrawKind.FillTriangles).Single().Vertices;
        Assert.Equal(new Vector2(rect.X, rect.Y + rect.Height), Round(v[0].Position));
        Assert.Equal(new Vector2(rect.Center.X, rect.Y), Round(v[1].Position)); // apex at the top
        Assert.Equal(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), Round(v[2].Position));
        Assert.Equal(Color.FromHex("#ff0000"), v[1].Color);
    }

    [Fact]
    public void Scales_rotation_tint_and_group_alpha_apply_once_when_drawn()
    {
        var (ui, renderer) = Setup();
        // The group's alpha and the image's tint are both 0.5, so the drawn alpha is 0.25 if each
        // is applied once; applying either twice would give 0.125.
        var group = ui.Runtime.CreateObject("group", ui.Canvas.Transform).AddComponent(new CanvasGroup { alpha = 0.5f });
        // The group has to fill the canvas for the box inside it to be centred on the screen.
        Placement.Fill().ApplyTo(RectTransform.GetOrAdd(group.SceneObject));
        var image = ui.Box(group, "arrow", Placement.Center(100, 50));
        image.SceneObject.AddComponent(new ArrowEffect());
        image.tint = new Color(1f, 1f, 1f, 0.5f);
        image.Transform.LocalScale = new Vector3(-2f, 1f, 1f); // mirrored and twice as wide about the centre
        ui.Sim.Step();
        var mirrored = renderer.OfKind(DrawKind.FillTriangles).Single().Vertices;

        // Doubled to 200 about x = 640, the triangle spans 540 to 740, and the negative scale
        // swaps its ends. The height stays 50, from 335 to 385.
        Assert.Equal(new Vector2(740, 385), Round(mirrored[0].Position)); // the left corner lands on the right
        Assert.Equal(new Vector2(640, 335), Round(mirrored[1].Position));
        Assert.Equal(new Vector2(540, 385), Round(mirrored[2].Position));
        Assert.Equal(0.25f, mirrored[0].Color.a);

        // The renderer keeps earlier calls, so without this Single would find the triangles of
        // both frames.
        renderer.Clear();
        image.Transform.LocalScale = Vector3.One;
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f); // a quarter turn anticlockwise
        ui.Sim.Step();
        var turned = renderer.OfKind(DrawKind.FillTriangles).Single().Vertices;
        // The apex was 25 above the centre at (640, 360); a quarter turn puts it 25 to the left,
        // at x = 615.
        Assert.Equal(new Vector2(615, 360), Round(turned[1].Position)); // the apex now points left
    }

    [Fact]
    public void Steady_frames_of_graphics_drawn_from_their_mesh_allocate_nothing()
    {
        var ui = new UiFixture(); // the null renderer: a recording one keeps every call
        var log = new List<string>();
        var image = ui.Box(ui.Canvas, "box", Placement.Center(100, 50));
        image.cornerRadius = 8f;
        image.outlineWidth = 2f;
        image.outlineColor = Color.Black;
        image.SceneObject.AddComponent(new OrderProbe("probe", log));
        ui.Ui.Label(ui.Canvas, "label", "Steady <color=#ffcc00>text</color>", Placement.Center(300, 40, 0, 100)).SceneObject.AddComponent(new OrderProbe("text", log));
        ui.Runtime.CreateObject("ring", ui.Canvas.Transform).AddComponent(new Shape { shape = ShapeKind.Ring, fillAmount = 0.6f }).SceneObject.AddComponent(new OrderProbe("ring", log));
        // Warms up first, so that the initial mesh builds, buffer growth and other one-time costs
        // fall outside the measured frames.
        ui.Sim.Step(200);

        // The counter covers this thread only, so tests running in parallel on other threads do
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Sim.Step(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three probes, one entry each: no mesh was rebuilt after the first time in all 400
        // frames.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Rebuilding_a_graphic_of_the_same_shape_allocates_nothing()
    {
        var ui = new UiFixture();
        var image = ui.Box(ui.Canvas, "box", Placement.Center(100, 50));
        image.cornerRadius = 8f;
        var label = ui.Ui.Label(ui.Canvas, "label", "Score <color=#ffcc00>120</color>, wrapped when it must", Placement.Center(120, 80, 0, 100));
        var ring = ui.Runtime.CreateObject("ring", ui.Canvas.Transform).AddComponent(new Shape { shape = ShapeKind.Ring, fillAmount = 0.6f });
        Graphic[] graphics = [image, label, ring];
        // Alternates the colour so that every measured frame is a real change: the warm-up ends on
        // black at f = 199 and the measured loop starts on white at f = 0.
        void Recolour(int f)
        {
            foreach (var g in graphics)
                g.color = f % 2 == 0 ? Color.White : Color.Black;
            ui.Sim.Step();
        }

        for (var f = 0; f < 200; f++)
            Recolour(f);
        var rebuilds = label.RebuildCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 200; f++)
            Recolour(f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards the check above, which would pass trivially if the measured frames had rebuilt
        // nothing.
        Assert.Equal(rebuilds + 200, label.RebuildCount);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
