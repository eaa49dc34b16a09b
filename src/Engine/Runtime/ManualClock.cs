namespace Engine.Runtime;

/// <summary>A clock that only moves when told to. Local time; <see cref="UtcNow"/> applies <see cref="UtcOffset"/>.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now, TimeSpan? utcOffset = null)
    {
        Now = DateTime.SpecifyKind(now, DateTimeKind.Local);
        UtcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime Now { get; set; }

    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(Now - UtcOffset, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Now += by;
}
