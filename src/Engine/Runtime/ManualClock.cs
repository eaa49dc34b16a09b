namespace Engine.Runtime;

/// <summary>
/// A clock that only moves when told to. Made with a fixed offset, <see cref="Now"/> is the local time and
/// <see cref="UtcNow"/> applies <see cref="UtcOffset"/>. Made with a zone, it holds an instant and reads it in
/// that zone, so advancing it across a change of daylight saving time moves the local time by more or less
/// than the real time passed, as a real clock does.
/// </summary>
public sealed class ManualClock : IClock
{
    private readonly TimeZoneInfo? zone;
    private DateTime now;
    private DateTime utc;
    private TimeSpan fixedOffset;
    private TimeZoneInfo? fixedZone;

    public ManualClock(DateTime now, TimeSpan? utcOffset = null)
    {
        this.now = DateTime.SpecifyKind(now, DateTimeKind.Local);
        UtcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public ManualClock(DateTimeOffset instant, TimeZoneInfo zone)
    {
        this.zone = zone;
        utc = instant.UtcDateTime;
    }

    public DateTime Now
    {
        get => zone is null ? now : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zone), DateTimeKind.Local);
        set
        {
            if (zone is null)
                now = DateTime.SpecifyKind(value, DateTimeKind.Local);
            else
                utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), zone);
        }
    }

    /// <summary>Settable only on a fixed-offset clock; a zoned clock reports the zone's offset now.</summary>
    public TimeSpan UtcOffset
    {
        get => zone?.GetUtcOffset(utc) ?? fixedOffset;
        set
        {
            if (zone is not null)
                throw new InvalidOperationException("A clock with a time zone takes its offset from the zone.");
            fixedOffset = value;
            fixedZone = null;
        }
    }

    public DateTime UtcNow => zone is null ? DateTime.SpecifyKind(now - fixedOffset, DateTimeKind.Utc) : utc;

    public TimeZoneInfo LocalZone => zone ?? (fixedZone ??= TimeZoneInfo.CreateCustomTimeZone("Manual clock", fixedOffset, "Manual clock", "Manual clock"));

    public void Advance(TimeSpan by)
    {
        if (zone is null)
            now += by;
        else
            utc += by;
    }
}
