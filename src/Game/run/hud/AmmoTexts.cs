namespace Game.UI.Run;

/// <summary>The counter's texts ("{0}"), made once per count so a shot writes no new string.</summary>
public static class AmmoTexts
{
    private const int Cached = 1000;
    private static readonly string?[] texts = new string?[Cached];

    public static string Of(int count)
    {
        if (count < 0 || count >= Cached)
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", count);
        return texts[count] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", count);
    }
}
