using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The draw calls a front end implements. Coordinates are screen pixels (y-down, origin top-left)
/// except between <see cref="BeginWorld"/> and <see cref="EndWorld"/>, where they are world units
/// (y-up) seen through the camera; sizes, radii and thicknesses are in the units of the current space.
/// Triangles may be given in either winding. Angles are degrees from +x turning towards +y of the
/// current space. Text is always drawn in screen space.
/// </summary>
public interface IRenderer
{
    /// <summary>Current framebuffer width in pixels.</summary>
    int Width { get; }

    /// <summary>Current framebuffer height in pixels.</summary>
    int Height { get; }

    void BeginFrame(Color clear);

    void EndFrame();

    /// <summary>Until <see cref="EndWorld"/>, coordinates are world units seen through <paramref name="camera"/>. Does not nest.</summary>
    void BeginWorld(Camera2D camera);

    void EndWorld();

    void FillRect(Rect rect, Color color);

    void StrokeRect(Rect rect, float thickness, Color color);

    void FillRoundedRect(Rect rect, float radius, Color color);

    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 centre, float radius, Color color);

    /// <summary>A ring between two radii; with angles, only the arc from <paramref name="startAngle"/> to <paramref name="endAngle"/>.</summary>
    void StrokeRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startAngle = 0f, float endAngle = 360f);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Every three vertices make one triangle; the count must be a multiple of three.</summary>
    void FillTriangles(ReadOnlySpan<Vertex> vertices);

    /// <summary>
    /// Every three vertices make one triangle showing <paramref name="texture"/>, multiplied by the vertex colours;
    /// texture coordinates are y-up ((0, 0) the texture's bottom-left). The count must be a multiple of three.
    /// </summary>
    void FillTexturedTriangles(ReadOnlySpan<TexturedVertex> vertices, Texture texture, TextureWrap wrap);

    void Line(Vector2 a, Vector2 b, float width, Color color);

    /// <summary>Draws <paramref name="text"/> with its top-left at <paramref name="position"/> (screen pixels); <paramref name="size"/> is the line height in pixels.</summary>
    void Text(string text, Vector2 position, float size, Color color);

    /// <summary>The width and height in pixels <see cref="Text"/> would cover.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Clips later calls to <paramref name="rect"/> (screen pixels, even inside a world block), intersected with any clip already in force.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>The font <see cref="Text"/> draws with, as an atlas to draw single glyphs from; its pen advances come from <see cref="MeasureText"/>.</summary>
    GlyphAtlas Glyphs { get; }

    /// <summary>
    /// Until <see cref="EndStencilWrite"/>, what is drawn shows nothing and sets the stencil to
    /// <paramref name="reference"/> (0 to 255) where it covers. The stencil holds 0 at the start of each frame.
    /// </summary>
    void BeginStencilWrite(int reference);

    void EndStencilWrite();

    /// <summary>Until <see cref="EndStencilTest"/>, what is drawn shows only where "reference comparison stored stencil" holds.</summary>
    void BeginStencilTest(StencilComparison comparison, int reference);

    void EndStencilTest();
}
