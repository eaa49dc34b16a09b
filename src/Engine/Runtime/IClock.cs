namespace Engine.Runtime;

/// <summary>Wall-clock time. Game code asks this, never <c>DateTime.Now</c>, so tests can set the date.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }

    /// <summary>The zone <see cref="Now"/> is a time of; turn stored local times into instants with it.</summary>
    TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
