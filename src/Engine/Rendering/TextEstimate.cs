using System.Numerics;

namespace Engine.Rendering;

/// <summary>A font-free text size so headless layout is stable: each character 0.55 of the size wide, each line one size high.</summary>
internal static class TextEstimate
{
    public const float CharacterWidth = 0.55f;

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
