namespace Game.UI;

/// <summary>
/// What a page shows of a text that comes from outside the program (the remote configuration, a content
/// file): at most <see cref="MaxLength"/> characters, cut with "..." past that. Generous for any real
/// message, and it keeps a page's layout cheap whatever length arrives.
/// </summary>
public static class ShownText
{
    public const int MaxLength = 2000;

    private const string Ellipsis = "...";

    public static string Cap(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length <= MaxLength)
            return text ?? "";
        var cut = MaxLength - Ellipsis.Length;
        if (char.IsHighSurrogate(text[cut - 1]))
            cut--;
        return string.Concat(text.AsSpan(0, cut), Ellipsis);
    }
}
