using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Records every call as a <see cref="DrawCall"/> so tests can assert what was drawn. Misuse throws:
/// nested BeginWorld, EndWorld or PopClip without a match, Text inside a world block, a frame begun
/// twice or ended with a world block, clip or stencil write or test still open, a stencil write and test open
/// together, a vertex count not a multiple of three.
/// Draw calls outside BeginFrame/EndFrame are allowed so a widget can be drawn on its own.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> calls = new();
    private readonly ClipStack clips = new();
    private readonly RenderPhases phases = new();
    private readonly StencilPhases stencil = new();

    public RecordingRenderer(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>The texts drawn, in call order.</summary>
    public IReadOnlyList<string> Texts => calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();

    public IReadOnlyList<DrawCall> OfKind(DrawKind kind) => calls.Where(c => c.Kind == kind).ToList();

    /// <summary>Forgets the recorded calls; an open frame, world block or clip stays open.</summary>
    public void Clear() => calls.Clear();

    public void BeginFrame(Color clear)
    {
        phases.BeginFrame();
        Record(new DrawCall(DrawKind.BeginFrame) { Color = clear });
    }

    public void EndFrame()
    {
        try
        {
            phases.EndFrame(clips.Depth);
        }
        finally
        {
            stencil.EndFrame();
        }

        Record(new DrawCall(DrawKind.EndFrame));
    }

    public void BeginWorld(Camera2D camera)
    {
        phases.BeginWorld(camera);
        Record(new DrawCall(DrawKind.BeginWorld) { Camera = camera });
    }

    public void EndWorld()
    {
        phases.EndWorld();
        Record(new DrawCall(DrawKind.EndWorld));
    }

    public void FillRect(Rect rect, Color color) =>
        Record(new DrawCall(DrawKind.FillRect) { Rect = rect, Color = color });

    public void StrokeRect(Rect rect, float thickness, Color color) =>
        Record(new DrawCall(DrawKind.StrokeRect) { Rect = rect, Thickness = thickness, Color = color });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Record(new DrawCall(DrawKind.FillRoundedRect) { Rect = rect, Radius = radius, Color = color });

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Record(new DrawCall(DrawKind.StrokeRoundedRect) { Rect = rect, Radius = radius, Thickness = thickness, Color = color });

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Record(new DrawCall(DrawKind.FillCircle) { Points = [centre], Radius = radius, Color = color });

    public void StrokeRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startAngle = 0f, float endAngle = 360f) =>
        Record(new DrawCall(DrawKind.StrokeRing)
        {
            Points = [centre],
            InnerRadius = innerRadius,
            Radius = outerRadius,
            Color = color,
            StartAngle = startAngle,
            EndAngle = endAngle,
        });

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Record(new DrawCall(DrawKind.FillTriangle) { Points = [a, b, c], Color = color });

    public void FillTriangles(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length % 3 != 0)
            throw new ArgumentException($"FillTriangles needs a multiple of three vertices, got {vertices.Length}.", nameof(vertices));
        Record(new DrawCall(DrawKind.FillTriangles) { Vertices = vertices.ToArray() });
    }

    public void FillTexturedTriangles(ReadOnlySpan<TexturedVertex> vertices, Texture texture, TextureWrap wrap)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (vertices.Length % 3 != 0)
            throw new ArgumentException($"FillTexturedTriangles needs a multiple of three vertices, got {vertices.Length}.", nameof(vertices));
        Record(new DrawCall(DrawKind.FillTexturedTriangles) { TexturedVertices = vertices.ToArray(), Texture = texture, Wrap = wrap });
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color) =>
        Record(new DrawCall(DrawKind.Line) { Points = [a, b], Thickness = width, Color = color });

    public void Text(string text, Vector2 position, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        phases.RequireScreenSpace(text);
        Record(new DrawCall(DrawKind.Text) { Text = text, Points = [position], Size = size, Color = color });
    }

    public Vector2 MeasureText(string text, float size) => TextEstimate.Measure(text, size);

    public void PushClip(Rect rect)
    {
        clips.Push(rect);
        Record(new DrawCall(DrawKind.PushClip) { Rect = rect });
    }

    public void PopClip()
    {
        clips.Pop();
        Record(new DrawCall(DrawKind.PopClip));
    }

    /// <summary>The headless font: every glyph a blank cell as wide as <see cref="MeasureText"/> measures it.</summary>
    public GlyphAtlas Glyphs => TextEstimate.Atlas;

    public void BeginStencilWrite(int reference)
    {
        stencil.Begin(StencilUse.Write(reference));
        Record(new DrawCall(DrawKind.BeginStencilWrite));
    }

    public void EndStencilWrite()
    {
        stencil.End(writes: true);
        Record(new DrawCall(DrawKind.EndStencilWrite));
    }

    public void BeginStencilTest(StencilComparison comparison, int reference)
    {
        stencil.Begin(StencilUse.Test(comparison, reference));
        Record(new DrawCall(DrawKind.BeginStencilTest));
    }

    public void EndStencilTest()
    {
        stencil.End(writes: false);
        Record(new DrawCall(DrawKind.EndStencilTest));
    }

    private void Record(DrawCall call) => calls.Add(call with { InWorld = phases.InWorld, Clip = clips.Current, Stencil = stencil.Current });
}
