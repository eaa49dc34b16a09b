using System.Globalization;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>
/// The text form of a stored date: local date and time, a fraction of one to seven digits only when the
/// seconds have one (trailing zeros dropped), then the zone's offset, e.g. "2024-03-05T17:08:06.8170128+01:00".
/// </summary>
internal static class StoredDate
{
    private const string Pattern = "yyyy-MM-ddTHH:mm:ss.FFFFFFFzzz";

    // Reading also takes "Z" and texts without an offset (read as local), for hand-edited states.
    private const string ReadPattern = "yyyy-MM-ddTHH:mm:ss.FFFFFFFK";

    public static string Format(DateTime date, TimeZoneInfo zone)
    {
        var local = date.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(date, zone) : date;
        var offset = zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTimeOffset(local.Ticks, offset).ToString(Pattern, CultureInfo.InvariantCulture);
    }

    /// <summary>The same instant as the text, as a time of <paramref name="zone"/>; false for a text that is no such date.</summary>
    public static bool TryParse(string text, TimeZoneInfo zone, out DateTime date)
    {
        if (!DateTimeOffset.TryParseExact(text, ReadPattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var instant))
        {
            date = default;
            return false;
        }

        // In the local zone the local reading keeps which of a repeated autumn hour the text meant.
        date = zone == TimeZoneInfo.Local
            ? instant.LocalDateTime
            : DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(instant, zone).DateTime, DateTimeKind.Unspecified);
        return true;
    }
}
