using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Paints shapes into an RGBA image, for textures made in code. Coordinates are pixels from the bottom-left (y up),
/// as texture coordinates are; each pixel is sampled 4 x 4 times so edges are smooth, and each shape is laid over
/// what is there ("over" blending). Starts clear.
/// </summary>
public sealed class TexturePainter
{
    private const int Samples = 4;

    private readonly float[] rgba;

    public TexturePainter(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A rect with corners rounded by <paramref name="radius"/>; a <paramref name="thickness"/> above zero draws only its outline.</summary>
    public void RoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));
        var inner = new Rect(rect.X + thickness, rect.Y + thickness, rect.Width - (2f * thickness), rect.Height - (2f * thickness));
        var innerRadius = MathF.Max(0f, radius - thickness);
        Fill(rect, color, p => InRoundedRect(p, rect, radius) && (thickness <= 0f || inner.IsEmpty || !InRoundedRect(p, inner, innerRadius)));
    }

    /// <summary>The ellipse inside <paramref name="rect"/>; a <paramref name="thickness"/> above zero draws only its outline.</summary>
    public void Ellipse(Rect rect, float thickness, Color color)
    {
        var inner = new Rect(rect.X + thickness, rect.Y + thickness, rect.Width - (2f * thickness), rect.Height - (2f * thickness));
        Fill(rect, color, p => InEllipse(p, rect) && (thickness <= 0f || inner.IsEmpty || !InEllipse(p, inner)));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        Fill(Rect.FromMinMax(min, max), color, p =>
        {
            var d1 = Cross(a, b, p);
            var d2 = Cross(b, c, p);
            var d3 = Cross(c, a, p);
            return !((d1 < 0f || d2 < 0f || d3 < 0f) && (d1 > 0f || d2 > 0f || d3 > 0f));
        });
    }

    /// <summary>The image so far as a texture (rows from the top, as textures hold them).</summary>
    public Texture ToTexture(string name, TextureWrap wrap = TextureWrap.Clamp)
    {
        var bytes = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var row = Height - 1 - y;
            for (var x = 0; x < Width; x++)
            {
                var from = ((y * Width) + x) * 4;
                var to = ((row * Width) + x) * 4;
                var a = rgba[from + 3];

                // Colours are kept premultiplied while painting; the texture holds them straight.
                for (var k = 0; k < 3; k++)
                    bytes[to + k] = a > 0f ? Color32.ToByte(rgba[from + k] / a) : (byte)0;
                bytes[to + 3] = Color32.ToByte(a);
            }
        }

        return new Texture(name, Width, Height, bytes) { WrapMode = wrap };
    }

    private void Fill(Rect bounds, Color color, Func<Vector2, bool> inside)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.X));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Y));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(bounds.X + bounds.Width));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(bounds.Y + bounds.Height));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (inside(new Vector2(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples))))
                            hits++;
                    }
                }

                if (hits == 0)
                    continue;
                var alpha = color.a * hits / (Samples * Samples);
                var i = ((y * Width) + x) * 4;
                var keep = 1f - alpha;
                rgba[i] = (color.r * alpha) + (rgba[i] * keep);
                rgba[i + 1] = (color.g * alpha) + (rgba[i + 1] * keep);
                rgba[i + 2] = (color.b * alpha) + (rgba[i + 2] * keep);
                rgba[i + 3] = alpha + (rgba[i + 3] * keep);
            }
        }
    }

    private static bool InRoundedRect(Vector2 p, Rect r, float radius)
    {
        if (p.X < r.X || p.Y < r.Y || p.X > r.X + r.Width || p.Y > r.Y + r.Height)
            return false;
        if (radius <= 0f)
            return true;
        var cx = Math.Clamp(p.X, r.X + radius, r.X + r.Width - radius);
        var cy = Math.Clamp(p.Y, r.Y + radius, r.Y + r.Height - radius);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
    }

    private static bool InEllipse(Vector2 p, Rect r)
    {
        if (r.IsEmpty)
            return false;
        var c = r.Center;
        var dx = (p.X - c.X) / (r.Width * 0.5f);
        var dy = (p.Y - c.Y) / (r.Height * 0.5f);
        return (dx * dx) + (dy * dy) <= 1f;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
