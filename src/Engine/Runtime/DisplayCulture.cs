using System.Globalization;

namespace Engine.Runtime;

/// <summary>
/// The one culture every text on screen is formatted in, whatever the player's locale, so a number never
/// reads "1,5" on one machine and "1.5" on another. Display code formats through <see cref="Culture"/> or
/// <see cref="Format"/>; the front end calls <see cref="ApplyToProcess"/> at start-up so that a path that
/// forgets to still formats the same.
/// </summary>
public static class DisplayCulture
{
    public static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static string Format(FormattableString text) => text.ToString(Culture);

    /// <summary>Makes <see cref="Culture"/> the current and default culture of the process and of the calling thread.</summary>
    public static void ApplyToProcess()
    {
        CultureInfo.DefaultThreadCurrentCulture = Culture;
        CultureInfo.DefaultThreadCurrentUICulture = Culture;
        CultureInfo.CurrentCulture = Culture;
        CultureInfo.CurrentUICulture = Culture;
    }
}
