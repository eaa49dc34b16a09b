using _Wickerby.Scripts.Services.Analytics;

namespace Game.Tests.Support;

/// <summary>What the game told its analytics client, as tests read it.</summary>
internal static class AnalyticsRecords
{
    public static LocalAnalyticsClient AnalyticsClient(this GameHarness h) => h.Boot<LocalAnalyticsClient>();

    /// <summary>The custom events recorded so far, in order.</summary>
    public static List<AnalyticsRecord> AnalyticsEvents(this GameHarness h) =>
        h.AnalyticsClient().Records.Where(r => r.Kind == AnalyticsRecordKind.Event).ToList();

    public static object Param(this AnalyticsRecord record, string name) => record.Parameters.Single(p => p.Name == name).Value;

    /// <summary>The record as (name, kind, value) triples, the way tables of expected parameters are written.</summary>
    public static (string Name, AnalyticsParameterKind Kind, object Value)[] Triples(this AnalyticsRecord record) =>
        record.Parameters.Select(p => (p.Name, p.Kind, p.Value)).ToArray();
}
