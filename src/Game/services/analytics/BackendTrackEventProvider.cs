using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Analytics;

public sealed class BackendTrackEventProvider : ITrackEventProvider
{
    private readonly IAnalyticsClient client;
    private readonly Log log;

    public BackendTrackEventProvider(IAnalyticsClient client, Log log)
    {
        this.client = client;
        this.log = log;
    }

    public void LogScreen(string screenName, string? className)
    {
        log.Info($"Analytics screen: {screenName} ({className})");
        client.SetCurrentScreen(screenName, className);
    }
}
