/*
 * Checks the renderer that stores draw calls instead of drawing them, which lets other tests
 * inspect what was asked for. Each recorded call carries its own values plus the state at that
 * moment: whether it was in the world and which clip applied. The renderer also enforces the
 * pairing of frames, worlds and clips, and the misuse table provokes those errors one by one. Text
 * measurement is compared with NullRenderer, as both must give the same estimate.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RecordingRendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Records_each_call_with_its_values_in_order()
    {
        var renderer = new RecordingRenderer();
        var camera = Camera2D.Centered(Vector2.Zero, 32f, 1280, 720);

        renderer.BeginFrame(Color.Black);
        renderer.BeginWorld(camera);
        renderer.FillRoundedRect(new Rect(0, 0, 1, 2), 0.2f, Red);
        renderer.StrokeRing(new Vector2(3, 4), 0.5f, 0.75f, Blue, 90f, 180f);
        renderer.Line(Vector2.Zero, Vector2.One, 0.1f, Red);
        renderer.EndWorld();
        renderer.Text("Score", new Vector2(10, 20), 24f, Color.White);
        renderer.EndFrame();

        Assert.Equal(
            [DrawKind.BeginFrame, DrawKind.BeginWorld, DrawKind.FillRoundedRect, DrawKind.StrokeRing, DrawKind.Line,
             DrawKind.EndWorld, DrawKind.Text, DrawKind.EndFrame],
            renderer.Calls.Select(c => c.Kind));
        Assert.Equal(Color.Black, renderer.Calls[0].Color);
        Assert.Equal(camera, renderer.Calls[1].Camera);

        var rounded = renderer.Calls[2];
        // InWorld is true because the call came between BeginWorld and EndWorld.
        Assert.Equal((new Rect(0, 0, 1, 2), 0.2f, Red, true), (rounded.Rect, rounded.Radius, rounded.Color, rounded.InWorld));

        var ring = renderer.Calls[3];
        // The ring's centre is stored as its single point, and Radius holds the outer radius.
        Assert.Equal([new Vector2(3, 4)], ring.Points);
        Assert.Equal((0.5f, 0.75f, 90f, 180f), (ring.InnerRadius, ring.Radius, ring.StartAngle, ring.EndAngle));

        Assert.Equal([Vector2.Zero, Vector2.One], renderer.Calls[4].Points);
        Assert.Equal(0.1f, renderer.Calls[4].Thickness);

        var text = renderer.Calls[6];
        // Text is drawn after EndWorld, so InWorld is false, and its position is kept as the first
        // point.
        Assert.Equal(("Score", new Vector2(10, 20), 24f, false), (text.Text, text.Points[0], text.Size, text.InWorld));
    }

    [Fact]
    public void Draw_calls_carry_the_clip_in_force()
    {
        var renderer = new RecordingRenderer();

        renderer.FillRect(new Rect(0, 0, 5, 5), Red);
        renderer.PushClip(new Rect(0, 0, 100, 100));
        // This clip sticks out of the outer one, so what applies is the overlap, (50, 50, 50, 50).
        renderer.PushClip(new Rect(50, 50, 100, 100));
        renderer.FillCircle(new Vector2(60, 60), 4f, Blue);
        renderer.PopClip();
        renderer.FillTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Red);
        renderer.PopClip();

        Assert.Null(renderer.Calls[0].Clip);
        Assert.Equal(new Rect(50, 50, 50, 50), renderer.OfKind(DrawKind.FillCircle).Single().Clip);
        Assert.Equal(new Rect(0, 0, 100, 100), renderer.OfKind(DrawKind.FillTriangle).Single().Clip);
        // The last call is the final PopClip, which is recorded with the clip left after popping:
        // none.
        Assert.Null(renderer.Calls[^1].Clip);
    }

    [Fact]
    public void Texts_lists_drawn_texts_and_clear_forgets_them()
    {
        var renderer = new RecordingRenderer();
        renderer.Text("Play", Vector2.Zero, 20f, Color.White);
        renderer.FillRect(new Rect(0, 0, 1, 1), Red);
        renderer.Text("Quit", Vector2.Zero, 20f, Color.White);

        Assert.Equal(["Play", "Quit"], renderer.Texts);

        renderer.Clear();
        Assert.Empty(renderer.Calls);
        Assert.Empty(renderer.Texts);
    }

    [Fact]
    public void Triangle_lists_are_copied()
    {
        var renderer = new RecordingRenderer();
        Vertex[] vertices = [new(Vector2.Zero, Red), new(Vector2.UnitX, Blue), new(Vector2.UnitY, Red)];

        renderer.FillTriangles(vertices);
        // Changing the caller's array after the call shows whether the record holds its own
        // vertices or shares the array.
        vertices[0] = new Vertex(Vector2.One, Blue);

        Assert.Equal(new Vertex(Vector2.Zero, Red), renderer.Calls[0].Vertices[0]);
    }

    /// <summary>
    /// Each key is text the error message must contain, and each action gets a fresh renderer. The
    /// default camera has not been through the constructor's zoom check, so BeginWorld has to
    /// refuse it. Ending a frame with a world open or a clip still pushed is refused, so that
    /// neither leaks into the next frame.
    /// </summary>
    public static TheoryData<string, Action<RecordingRenderer>> Misuse => new()
    {
        { "EndWorld", r => r.EndWorld() },
        { "PopClip", r => r.PopClip() },
        { "BeginWorld", r => { r.BeginWorld(Camera2D.Centered(Vector2.Zero, 1f, 10, 10)); r.BeginWorld(Camera2D.Centered(Vector2.Zero, 1f, 10, 10)); } },
        { "EndFrame", r => r.EndFrame() },
        { "BeginFrame", r => { r.BeginFrame(Color.Black); r.BeginFrame(Color.Black); } },
        { "EndWorld first", r => { r.BeginFrame(Color.Black); r.BeginWorld(Camera2D.Centered(Vector2.Zero, 1f, 10, 10)); r.EndFrame(); } },
        { "clip(s) still pushed", r => { r.BeginFrame(Color.Black); r.PushClip(new Rect(0, 0, 1, 1)); r.EndFrame(); } },
        { "screen space", r => { r.BeginWorld(Camera2D.Centered(Vector2.Zero, 1f, 10, 10)); r.Text("Hi", Vector2.Zero, 10f, Color.White); } },
        { "positive zoom", r => r.BeginWorld(default) },
        { "multiple of three", r => r.FillTriangles(new Vertex[4]) },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_throws_saying_what_went_wrong(string expectedInMessage, Action<RecordingRenderer> misuse)
    {
        // Catching any exception first lets the type check below accept both families and name an
        // unexpected type.
        var error = Record.Exception(() => misuse(new RecordingRenderer()));

        Assert.NotNull(error);
        Assert.True(error is InvalidOperationException or ArgumentException, $"Expected a misuse error, got {error.GetType().Name}.");
        Assert.Contains(expectedInMessage, error.Message);
    }

    /// <summary>
    /// Width is the longest line's character count * size * 0.55, and height is the line count *
    /// size. "Hi\nthere" at size 10 gives 5 * 10 * 0.55 = 27.5 by 2 * 10 = 20, while empty text
    /// still has the height of one line.
    /// </summary>
    [Theory]
    [InlineData("", 20f, 0f, 20f)]
    [InlineData("Play", 20f, 44f, 20f)]
    [InlineData("Hi\nthere", 10f, 27.5f, 20f)]
    public void Text_is_measured_by_a_fixed_estimate(string text, float size, float width, float height)
    {
        Assert.Equal(new Vector2(width, height), new RecordingRenderer().MeasureText(text, size));
        Assert.Equal(new Vector2(width, height), new NullRenderer().MeasureText(text, size));
    }
}
