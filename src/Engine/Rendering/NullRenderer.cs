/*
 * Implements IRenderer with empty drawing methods, so drawing code can run without a screen. Only
 * the size, the text measurement and the glyph atlas return anything, and the last two come from
 * TextEstimate, as they do in RecordingRenderer, so text measures the same in both. Begin, End and
 * clip calls are not tracked, so unbalanced ones pass silently here, whereas RecordingRenderer
 * throws.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing. Text is measured by a fixed estimate (0.55 × size per character, size per line) so headless layout is stable.</summary>
public sealed class NullRenderer : IRenderer
{
    public NullRenderer(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    /// <summary>
    /// Settable, so the reported screen size can change after construction; the value is not
    /// checked.
    /// </summary>
    public int Width { get; set; }

    public int Height { get; set; }

    public void BeginFrame(Color clear) { }

    public void EndFrame() { }

    public void BeginWorld(Camera2D camera) { }

    public void EndWorld() { }

    public void FillRect(Rect rect, Color color) { }

    public void StrokeRect(Rect rect, float thickness, Color color) { }

    public void FillRoundedRect(Rect rect, float radius, Color color) { }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) { }

    public void FillCircle(Vector2 centre, float radius, Color color) { }

    public void StrokeRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startAngle = 0f, float endAngle = 360f) { }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }

    /// <summary>
    /// Accepts any vertex count, while RecordingRenderer throws unless it is a multiple of three.
    /// </summary>
    public void FillTriangles(ReadOnlySpan<Vertex> vertices) { }

    public void FillTexturedTriangles(ReadOnlySpan<TexturedVertex> vertices, Texture texture, TextureWrap wrap) { }

    public void Line(Vector2 a, Vector2 b, float width, Color color) { }

    public void Text(string text, Vector2 position, float size, Color color) { }

    public Vector2 MeasureText(string text, float size) => TextEstimate.Measure(text, size);

    public void PushClip(Rect rect) { }

    public void PopClip() { }

    public GlyphAtlas Glyphs => TextEstimate.Atlas;

    public void BeginStencilWrite(int reference) { }

    public void EndStencilWrite() { }

    public void BeginStencilTest(StencilComparison comparison, int reference) { }

    public void EndStencilTest() { }
}
