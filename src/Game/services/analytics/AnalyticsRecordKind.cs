/*
 * Separates the two shapes an AnalyticsRecord takes: a custom event or a screen.
 */
namespace _Wickerby.Scripts.Services.Analytics;

public enum AnalyticsRecordKind
{
    Event,
    Screen,
}
