using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A font's characters packed in one texture, with what is needed to draw each as a textured quad. The atlas is
/// drawn at any size: a glyph's pixels scale by the line height over <see cref="BaseSize"/>. The pen advances by
/// the renderer's <see cref="IRenderer.MeasureText"/>, which uses the same font; a character the atlas lacks is
/// drawn as its fallback. Immutable once made.
/// </summary>
public sealed class GlyphAtlas
{
    private readonly Glyph[] ascii = new Glyph[128];
    private readonly bool[] hasAscii = new bool[128];
    private readonly Dictionary<int, Glyph> others = new();
    private readonly Glyph fallback;

    public GlyphAtlas(Texture texture, float baseSize, IReadOnlyDictionary<int, Glyph> glyphs, Glyph fallback)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(glyphs);
        if (!(baseSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(baseSize), baseSize, $"The atlas in {texture} needs a positive base size.");
        Texture = texture;
        BaseSize = baseSize;
        this.fallback = fallback;
        foreach (var (code, glyph) in glyphs)
        {
            if (code is >= 0 and < 128)
            {
                ascii[code] = glyph;
                hasAscii[code] = true;
            }
            else
            {
                others[code] = glyph;
            }
        }
    }

    public Texture Texture { get; }

    /// <summary>The line height, in atlas pixels, the glyphs were drawn for.</summary>
    public float BaseSize { get; }

    /// <summary>The glyph of <paramref name="codePoint"/>, or the fallback when the atlas has none.</summary>
    public Glyph Find(int codePoint)
    {
        if (codePoint is >= 0 and < 128)
            return hasAscii[codePoint] ? ascii[codePoint] : fallback;
        return others.TryGetValue(codePoint, out var glyph) ? glyph : fallback;
    }

    /// <summary>The texture coordinates (y-up) of <paramref name="glyph"/>'s corners: the bottom-left and the top-right.</summary>
    public (Vector2 Min, Vector2 Max) Uv(in Glyph glyph)
    {
        var w = (float)Texture.Width;
        var h = (float)Texture.Height;
        var s = glyph.Source;
        return (new Vector2(s.X / w, 1f - ((s.Y + s.Height) / h)), new Vector2((s.X + s.Width) / w, 1f - (s.Y / h)));
    }
}
