using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Camera2D = Engine.Rendering.Camera2D;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace App.Desktop;

/// <summary>
/// Draws the engine's calls into the Raylib window. World coordinates (y-up units) are turned into screen
/// pixels here through the camera given to <see cref="BeginWorld"/>, so Raylib only ever sees y-down pixels:
/// radii and thicknesses scale by the zoom, and arc angles flip sign because +y turns the other way on
/// screen. Text uses Raylib's default font. Misuse throws, as the recording renderer does, so a mistake
/// seen in tests is the same mistake on screen.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly ClipStack clips = new();
    private Camera2D camera;
    private readonly RenderPhases phases = new();
    private readonly StencilPhases stencil = new();

    // Textures made in code are few and live as long as the program: each is uploaded once, on its first draw.
    private readonly Dictionary<Texture, Texture2D> uploaded = new();
    private Font font;
    private bool fontLoaded;
    private GlyphAtlas? glyphs;
    private string? capturePath;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Set by <see cref="EndFrame"/> after a capture: null when the PNG was written, else what went wrong.</summary>
    public string? CaptureError { get; private set; }

    /// <summary>Whether a capture asked for with <see cref="CaptureNextFrame"/> has been attempted.</summary>
    public bool CaptureDone { get; private set; }

    /// <summary>Writes the next finished frame to <paramref name="path"/> as a PNG (the folder is created).</summary>
    public void CaptureNextFrame(string path)
    {
        capturePath = path;
        CaptureDone = false;
        CaptureError = null;
    }

    public void BeginFrame(Color clear)
    {
        phases.BeginFrame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear.ToRaylib());
        GlStencil.Clear();
    }

    public void EndFrame()
    {
        if (clips.Depth > 0 && phases.InFrame && !phases.InWorld)
        {
            // Close Raylib's frame before the misuse is reported, so the window stays usable.
            var depth = clips.Depth;
            clips.Clear();
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
            phases.EndFrame(depth);
        }

        phases.EndFrame(0);
        if (stencil.Current is not null)
        {
            Rlgl.DrawRenderBatchActive();
            GlStencil.End();
            stencil.EndFrame();
        }

        if (capturePath is { } path)
        {
            capturePath = null;
            CaptureError = ScreenCapture.Write(path);
            CaptureDone = true;
        }

        Raylib.EndDrawing();
    }

    public void BeginWorld(Camera2D camera)
    {
        phases.BeginWorld(camera);
        this.camera = camera;
    }

    public void EndWorld()
    {
        phases.EndWorld();
    }

    public void FillRect(Rect rect, Color color)
    {
        if (!rect.IsEmpty)
            Raylib.DrawRectangleRec(ToScreen(rect), color.ToRaylib());
    }

    public void StrokeRect(Rect rect, float thickness, Color color)
    {
        if (!rect.IsEmpty && thickness > 0f)
            Raylib.DrawRectangleLinesEx(ToScreen(rect), Length(thickness), color.ToRaylib());
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.IsEmpty)
            return;
        var r = ToScreen(rect);
        Raylib.DrawRectangleRounded(r, Roundness(r, Length(radius)), 0, color.ToRaylib());
    }

    /// <summary>The stroke lies inside the rect, like <see cref="StrokeRect"/>.</summary>
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.IsEmpty || thickness <= 0f)
            return;
        var r = ToScreen(rect);
        var t = Math.Min(Length(thickness), Math.Min(r.Width, r.Height) * 0.5f);

        // Raylib draws the line outside the rect it is given, so hand it the rect shrunk by the thickness.
        var inner = new Rectangle(r.X + t, r.Y + t, r.Width - (2f * t), r.Height - (2f * t));
        var innerRadius = Math.Max(0f, Length(radius) - t);
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            Raylib.DrawRectangleRounded(r, Roundness(r, Length(radius)), 0, color.ToRaylib());
            return;
        }

        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), 0, t, color.ToRaylib());
    }

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        if (radius > 0f)
            Raylib.DrawCircleV(ToScreen(centre), Length(radius), color.ToRaylib());
    }

    public void StrokeRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startAngle = 0f, float endAngle = 360f)
    {
        if (outerRadius <= 0f || outerRadius < innerRadius)
            return;
        if (phases.InWorld)
            (startAngle, endAngle) = (-endAngle, -startAngle);
        Raylib.DrawRing(ToScreen(centre), Length(Math.Max(0f, innerRadius)), Length(outerRadius), startAngle, endAngle, 0, color.ToRaylib());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Raylib.DrawTriangle(ToScreen(a), ToScreen(b), ToScreen(c), color.ToRaylib());

    public void FillTriangles(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length % 3 != 0)
            throw new ArgumentException($"FillTriangles needs a multiple of three vertices, got {vertices.Length}.", nameof(vertices));
        if (vertices.Length == 0)
            return;
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var v in vertices)
        {
            var c = v.Color.ToRaylib();
            var p = ToScreen(v.Position);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        Rlgl.End();
    }

    public void FillTexturedTriangles(ReadOnlySpan<TexturedVertex> vertices, Texture texture, Engine.Rendering.TextureWrap wrap)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (vertices.Length % 3 != 0)
            throw new ArgumentException($"FillTexturedTriangles needs a multiple of three vertices, got {vertices.Length}.", nameof(vertices));
        if (vertices.Length == 0)
            return;
        var gpu = Upload(texture);

        // One batch holds every draw until it is flushed: flushing on both sides keeps this texture and its wrap
        // from reaching the shapes and glyphs around it.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureWrap(gpu, wrap == Engine.Rendering.TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(gpu.Id);
        foreach (var v in vertices)
        {
            var c = v.Color.ToRaylib();
            var p = ToScreen(v.Position);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);

            // Engine texture coordinates are y-up; the uploaded rows run from the top.
            Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        if (width > 0f)
            Raylib.DrawLineEx(ToScreen(a), ToScreen(b), Length(width), color.ToRaylib());
    }

    public void Text(string text, Vector2 position, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        phases.RequireScreenSpace(text);
        if (size <= 0f || text.Length == 0)
            return;
        // Whole pixels keep the glyphs sharp.
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        Raylib.DrawTextEx(Font, text, at, size, Spacing(size), color.ToRaylib());
    }

    public Vector2 MeasureText(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (size <= 0f || text.Length == 0)
            return new Vector2(0f, Math.Max(0f, size));
        return Raylib.MeasureTextEx(Font, text, size, Spacing(size));
    }

    public void PushClip(Rect rect) => Scissor(clips.Push(rect));

    public void PopClip()
    {
        if (clips.Pop() is { } still)
            Scissor(still);
        else
            Raylib.EndScissorMode();
    }

    /// <summary>The default font's atlas, read back once from its texture; drawn from a copy uploaded on first use.</summary>
    public GlyphAtlas Glyphs => glyphs ??= ReadAtlas(Font);

    public void BeginStencilWrite(int reference)
    {
        stencil.Begin(StencilUse.Write(reference));
        Rlgl.DrawRenderBatchActive();
        GlStencil.BeginWrite(reference);
    }

    public void EndStencilWrite()
    {
        stencil.End(writes: true);
        Rlgl.DrawRenderBatchActive();
        GlStencil.End();
    }

    public void BeginStencilTest(StencilComparison comparison, int reference)
    {
        stencil.Begin(StencilUse.Test(comparison, reference));
        Rlgl.DrawRenderBatchActive();
        GlStencil.BeginTest(comparison, reference);
    }

    public void EndStencilTest()
    {
        stencil.End(writes: false);
        Rlgl.DrawRenderBatchActive();
        GlStencil.End();
    }

    private Font Font
    {
        get
        {
            if (!fontLoaded)
            {
                // The default font is a 10 px pixel font: nearest filtering keeps it sharp (crispest at multiples of 10 px).
                font = Raylib.GetFontDefault();
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
                fontLoaded = true;
            }

            return font;
        }
    }

    private static float Spacing(float size) => size / 10f;

    private static void Scissor(Rect clip)
    {
        var x0 = (int)MathF.Floor(clip.X);
        var y0 = (int)MathF.Floor(clip.Y);
        var x1 = (int)MathF.Ceiling(clip.X + Math.Max(0f, clip.Width));
        var y1 = (int)MathF.Ceiling(clip.Y + Math.Max(0f, clip.Height));
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Raylib's roundness is the corner radius relative to half the shorter side.</summary>
    private static float Roundness(Rectangle r, float radiusPixels)
    {
        var shorter = Math.Min(r.Width, r.Height);
        return shorter <= 0f ? 0f : Math.Clamp(radiusPixels * 2f / shorter, 0f, 1f);
    }

    private Vector2 ToScreen(Vector2 p) => phases.InWorld ? camera.WorldToScreen(p) : p;

    private float Length(float units) => phases.InWorld ? units * camera.Zoom : units;

    /// <summary>A world rect's min corner is its bottom-left, so its top-left on screen comes from the max y.</summary>
    private Rectangle ToScreen(Rect rect)
    {
        if (!phases.InWorld)
            return new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var topLeft = camera.WorldToScreen(new Vector2(rect.X, rect.Y + rect.Height));
        return new Rectangle(topLeft, rect.Width * camera.Zoom, rect.Height * camera.Zoom);
    }

    // Glyph rectangles as Raylib draws them: its padding around each, offsets from the pen at the line's top.
    private static unsafe GlyphAtlas ReadAtlas(Font f)
    {
        var image = Raylib.LoadImageFromTexture(f.Texture);
        byte[] rgba;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        var texture = new Texture("default font", image.Width, image.Height, rgba);
        var pad = f.GlyphPadding;
        var glyphs = new Dictionary<int, Glyph>();
        for (var i = 0; i < f.GlyphCount; i++)
        {
            var rec = f.Recs[i];
            var info = f.Glyphs[i];
            glyphs[info.Value] = new Glyph(
                new Rect(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad)),
                new Vector2(info.OffsetX - pad, info.OffsetY - pad));
        }

        var fallback = glyphs.TryGetValue('?', out var question) ? question : default;
        return new GlyphAtlas(texture, f.BaseSize, glyphs, fallback);
    }

    private unsafe Texture2D Upload(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var gpu))
            return gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        uploaded[texture] = gpu;
        return gpu;
    }
}
