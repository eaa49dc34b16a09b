namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// One thing the analytics client was told: a custom event with its parameters in order, or a current screen
/// with its screen class (empty for every screen of this game). <paramref name="LocalTime"/> is the local time
/// it was told at.
/// </summary>
public sealed record AnalyticsRecord(DateTime LocalTime, AnalyticsRecordKind Kind, string Name, string? ScreenClass, IReadOnlyList<AnalyticsParameter> Parameters);
