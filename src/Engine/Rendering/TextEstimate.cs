using System.Numerics;

namespace Engine.Rendering;

/// <summary>A font-free text size so headless layout is stable: each character 0.55 of the size wide, each line one size high.</summary>
internal static class TextEstimate
{
    public const float CharacterWidth = 0.55f;

    // The estimate's font: one opaque white cell, 11 by 20 pixels, for every character, so a glyph quad covers
    // exactly the width Measure gives it.
    private const int CellWidth = 11;
    private const int CellHeight = 20;

    /// <summary>Immutable, so every headless renderer shares it.</summary>
    public static readonly GlyphAtlas Atlas = new(
        new Texture("estimated font", CellWidth, CellHeight, Enumerable.Repeat((byte)255, CellWidth * CellHeight * 4).ToArray()),
        CellHeight,
        new Dictionary<int, Glyph>(),
        new Glyph(new Rect(0, 0, CellWidth, CellHeight), Vector2.Zero));

    public static Vector2 Measure(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        int lines = 1, longest = 0, current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = Math.Max(longest, current);
        }

        return new Vector2(CharacterWidth * size * longest, size * lines);
    }
}
