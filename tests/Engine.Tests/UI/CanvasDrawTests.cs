/*
 * Tests what the UI sends to the renderer: draw order, clipping, group alpha and the shapes of
 * images and rings. The hierarchy tests start from Setup, add coloured boxes, step one frame and
 * turn the recorded calls back into names with Drawn. That works because each box in a test has a
 * colour of its own, which Box enters into the dictionary shared with Drawn. The shape tests need
 * no canvas and call Draw directly with a rectangle, an alpha and a scale.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasDrawTests
{
    /// <summary>
    /// Box takes the next colour by the number of names so far, so a test can have at most seven
    /// boxes; an eighth would index past the end.
    /// </summary>
    private static readonly string[] Hexes = ["#110000", "#220000", "#330000", "#440000", "#550000", "#660000", "#770000"];

    /// <summary>What was drawn, as names: images by their colour (each test image has its own), texts by their text.</summary>
    private static List<string> Drawn(RecordingRenderer renderer, Dictionary<Color, string> names) =>
        renderer.Calls
            .Where(c => c.Kind is DrawKind.FillRect or DrawKind.FillRoundedRect or DrawKind.Text or DrawKind.PushClip or DrawKind.PopClip)
            .Select(c => c.Kind switch
            {
                DrawKind.Text => c.Text!,
                DrawKind.PushClip => "clip",
                DrawKind.PopClip => "unclip",
                _ => names[c.Color with { a = 1f }],
            })
            .ToList();

    private static (UiFixture Ui, RecordingRenderer Renderer, Dictionary<Color, string> Names) Setup()
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        return (ui, renderer, new Dictionary<Color, string>());
    }

    private static Image Box(UiFixture ui, Dictionary<Color, string> names, Component parent, string name, Placement? placement = null)
    {
        var image = ui.Box(parent, name, placement ?? Placement.Fill(10), Hexes[names.Count]);
        // The name is stored under the colour as created, so a test may lower the alpha afterwards
        // and still be understood by Drawn.
        names[image.color] = name;
        return image;
    }

    [Fact]
    public void Parents_draw_before_children_and_later_siblings_on_top()
    {
        var (ui, renderer, names) = Setup();
        var panel = Box(ui, names, ui.Canvas, "panel");
        var header = Box(ui, names, panel, "header");
        ui.Ui.Label(header, "title", "Title", Placement.Fill());
        Box(ui, names, panel, "body");
        // Two ways of not being drawn are covered: an inactive object here, and a disabled
        // component on an active object in the next line.
        Box(ui, names, ui.Canvas, "hidden").SceneObject.SetActive(false);
        Box(ui, names, ui.Canvas, "off").Enabled = false;
        // This canvas is created last, so only its lower sort order can bring its backdrop to the
        // front of the list.
        var behind = ui.Ui.Canvas("Behind", sortOrder: -1);
        Box(ui, names, behind, "backdrop");

        ui.Sim.Step();
        Assert.Equal(["backdrop", "panel", "header", "Title", "body"], Drawn(renderer, names));

        // The recorder keeps adding calls, so the first frame has to be cleared before the second
        // is compared.
        renderer.Clear();
        // Moving the header takes its label along: Title must still follow directly after it.
        header.Transform.SetAsLastSibling();
        ui.Sim.Step();
        Assert.Equal(["backdrop", "panel", "body", "header", "Title"], Drawn(renderer, names));
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_and_hit_once_in_the_outer_order()
    {
        var (ui, renderer, names) = Setup();
        var panel = Box(ui, names, ui.Canvas, "panel");
        // A sort order of 50 would lift the canvas above its surroundings if it were a root.
        // Nested, it must be ignored, so the badge stays below the later sibling.
        var inner = ui.Runtime.CreateObject("inner", panel.Transform).AddComponent(new Canvas { sortOrder = 50 });
        Placement.Fill(100).ApplyTo(inner.rectTransform);
        var badge = Box(ui, names, inner, "badge", Placement.Fill());
        Box(ui, names, ui.Canvas, "after");

        ui.Sim.Step();

        Assert.False(inner.isRootCanvas);
        Assert.Equal(["panel", "badge", "after"], Drawn(renderer, names));
        // The panel is inset by 10 and the inner canvas by 100 more, so the badge starts at 110
        // and measures 1280 - 220 = 1060 by 720 - 220 = 500.
        Assert.Equal(new Rect(110, 110, 1060, 500), badge.rectTransform.GetScreenRect());
        // Hits are listed from the top down, the reverse of the draw order, and the badge must
        // appear just once although two canvases contain it.
        Assert.Equal(["after", "badge", "panel"], ui.HitNames(UiFixture.ScreenCentre));
    }

    [Fact]
    public void A_mask_clips_the_children_but_not_its_own_graphic()
    {
        var (ui, renderer, names) = Setup();
        var view = Box(ui, names, ui.Canvas, "view", Placement.At(Alignment.TopLeft, 300, 200, 50, 40));
        view.SceneObject.AddComponent(new RectMask());
        // The row starts at 150 and is 100 high, so it reaches 50 below the 200 of the view and
        // there is something to clip.
        var row = Box(ui, names, view, "row", Placement.At(Alignment.TopLeft, 300, 100, 0, 150));
        Box(ui, names, ui.Canvas, "after");

        ui.Sim.Step();

        Assert.Equal(["view", "clip", "row", "unclip", "after"], Drawn(renderer, names));
        var rowCall = renderer.Calls.Single(c => c.Color with { a = 1f } == row.color);
        Assert.Equal(new Rect(50, 40, 300, 200), rowCall.Clip);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_subtree()
    {
        var (ui, renderer, names) = Setup();
        var outer = Box(ui, names, ui.Canvas, "outer");
        outer.color = outer.color.WithAlpha(0.8f);
        outer.SceneObject.AddComponent(new CanvasGroup { alpha = 0.5f });
        var inner = Box(ui, names, outer, "inner");
        inner.SceneObject.AddComponent(new CanvasGroup { alpha = 0.5f });
        Box(ui, names, inner, "leaf");
        var gone = Box(ui, names, ui.Canvas, "gone");
        gone.SceneObject.AddComponent(new CanvasGroup { alpha = 0f });

        ui.Sim.Step();

        var alphas = renderer.OfKind(DrawKind.FillRect).ToDictionary(c => names[c.Color with { a = 1f }], c => c.Color.a);
        // The outer box has 0.8 * 0.5 = 0.4. Its own colour alpha does not pass to the children,
        // so the inner box has 0.5 * 0.5 = 0.25 and the leaf inherits that. A group at alpha 0 has
        // no entry because nothing is drawn for it.
        Assert.Equal(new Dictionary<string, float> { ["outer"] = 0.4f, ["inner"] = 0.25f, ["leaf"] = 0.25f }, alphas);
    }

    [Fact]
    public void Images_draw_rounded_outlined_and_partly_filled()
    {
        var renderer = new RecordingRenderer();
        var rect = new Rect(0, 0, 200, 40);
        var scale = new Vector2(2, 2);
        var bar = new Image { color = Color.White, cornerRadius = 30, outlineColor = Color.Black, outlineWidth = 1, fillAmount = 0.25f };

        bar.Draw(renderer, rect, 1f, scale);
        bar.fillMethod = FillMethod.Vertical;
        bar.Draw(renderer, rect, 1f, scale);

        var fills = renderer.OfKind(DrawKind.FillRoundedRect);
        // A quarter of the width is 50, taken from the left; a quarter of the height is 10, taken
        // from the bottom, hence the top edge at 30.
        Assert.Equal([new Rect(0, 0, 50, 40), new Rect(0, 30, 200, 10)], fills.Select(c => c.Rect));
        // The corner radius of 30 becomes 60 at scale 2. Half the shorter side is 20 for the 50 by
        // 40 part and 5 for the 200 by 10 part.
        Assert.Equal([20f, 5f], fills.Select(c => c.Radius)); // clamped to half the shorter side
        var outline = renderer.OfKind(DrawKind.StrokeRoundedRect)[0];
        // The outline follows the full rectangle and not the filled part, and its width of 1 is
        // doubled by the scale.
        Assert.Equal((rect, 20f, 2f), (outline.Rect, outline.Radius, outline.Thickness));
    }

    /// <summary>
    /// The sweep needs one triangle plus one more for each corner it passes. Corners lie at 45,
    /// 135, 225 and 315 degrees: a fill of 0.125 ends on the first and needs one, while 0.99 passes
    /// all four and needs five.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.99f, 5)]
    public void Radial_fill_sweeps_clockwise_from_the_top(float fill, int triangles)
    {
        var renderer = new RecordingRenderer();
        var image = new Image { fillAmount = fill, fillMethod = FillMethod.Radial };
        image.Draw(renderer, new Rect(0, 0, 100, 100), 1f, Vector2.One);

        var vertices = renderer.OfKind(DrawKind.FillTriangles).Single().Vertices;
        Assert.Equal(triangles * 3, vertices.Count);
        Assert.Equal(new Vector2(50, 0), Rounded(vertices[1].Position));
        // The first vertex of each triangle is the centre of the square, so the triangles form a
        // fan.
        Assert.All(vertices.Where((_, i) => i % 3 == 0), v => Assert.Equal(new Vector2(50, 50), v.Position));
        var end = fill * 2f * MathF.PI;
        // The expected end is found by taking the direction of the end angle, clockwise from the
        // top with Y pointing down, and stretching it until its longer component is 50, which puts
        // it on the edge of the square. At 0.125 that is the corner (100, 0).
        Assert.Equal(Rounded(new Vector2(50, 50) + (new Vector2(MathF.Sin(end), -MathF.Cos(end)) * 50f / MathF.Max(MathF.Abs(MathF.Sin(end)), MathF.Abs(MathF.Cos(end))))), Rounded(vertices[^1].Position));
    }

    /// <summary>
    /// Vector equality is exact, so points computed with sines are rounded to three decimals before
    /// they are compared.
    /// </summary>
    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Fact]
    public void Rings_draw_as_arcs_when_partly_filled()
    {
        var renderer = new RecordingRenderer();
        var ring = new Shape { shape = ShapeKind.Ring, thickness = 5, fillAmount = 0.25f };
        ring.Draw(renderer, new Rect(0, 0, 100, 60), 1f, new Vector2(2, 2));

        var call = renderer.OfKind(DrawKind.StrokeRing).Single();
        // The outer radius is half the shorter side, 30, and the thickness of 5 doubled by the
        // scale leaves an inner radius of 20. A quarter fill runs from -90 degrees, the top, to 0.
        Assert.Equal((new Vector2(50, 30), 20f, 30f, -90f, 0f), (call.Points[0], call.InnerRadius, call.Radius, call.StartAngle, call.EndAngle));
    }
}
