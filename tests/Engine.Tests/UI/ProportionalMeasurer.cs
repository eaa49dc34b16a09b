/*
 * Stands in for a renderer in layout tests, giving text widths that depend on the characters, so
 * that code assuming equal widths gives wrong results. Only MeasureText does any work, adding up
 * CharacterWidth and Spacing; the drawing, clip and stencil calls do nothing. CharacterWidth and
 * Spacing are public, so a test can compute the width it expects with the same arithmetic.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>
/// Measures like a real font: each character its own width, plus a fixed spacing between two characters.
/// Draws nothing; counts its measurements so a test can see how much work a layout did.
/// </summary>
internal sealed class ProportionalMeasurer : IRenderer
{
    public const float Spacing = 1.5f;

    /// <summary>
    /// Goes up by one per MeasureText call, empty text included, and is never reset here; compare
    /// two readings to count the work between them.
    /// </summary>
    public int Measurements { get; private set; }

    public int Width => 1280;

    public int Height => 720;

    /// <summary>
    /// The remainder is 0 to 6, so widths run from 0.3 to 0.9 of the size: 'A' is 65, remainder 2,
    /// which gives 10 at size 20.
    /// </summary>
    public static float CharacterWidth(int codePoint, float size) => size * (0.3f + ((codePoint % 7) * 0.1f));

    public Vector2 MeasureText(string text, float size)
    {
        Measurements++;
        float width = 0f;
        var count = 0;
        // Goes by runes, not chars, so a surrogate pair counts as one character.
        foreach (var rune in text.EnumerateRunes())
        {
            width += CharacterWidth(rune.Value, size);
            count++;
        }

        // Spacing goes between characters only: "AB" at size 20 is 10 + 12 + 1.5 = 23.5 wide.
        // Without the zero case, empty text would come out at -1.5.
        return new Vector2(count == 0 ? 0f : width + ((count - 1) * Spacing), size);
    }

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

    public void FillTriangles(ReadOnlySpan<Vertex> vertices) { }

    public void FillTexturedTriangles(ReadOnlySpan<TexturedVertex> vertices, Texture texture, TextureWrap wrap) { }

    public void Line(Vector2 a, Vector2 b, float width, Color color) { }

    public void Text(string text, Vector2 position, float size, Color color) { }

    public void PushClip(Rect rect) { }

    public void PopClip() { }

    /// <summary>The headless font unless a test gives its own.</summary>
    public GlyphAtlas Glyphs { get; set; } = new NullRenderer().Glyphs;

    public void BeginStencilWrite(int reference) { }

    public void EndStencilWrite() { }

    public void BeginStencilTest(StencilComparison comparison, int reference) { }

    public void EndStencilTest() { }
}
