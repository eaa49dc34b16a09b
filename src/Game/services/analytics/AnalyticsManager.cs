namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>The one way the game reports analytics screens and events.</summary>
public sealed class AnalyticsManager
{
    private readonly ITrackEventProvider _trackEventProvider;

    public AnalyticsManager(ITrackEventProvider trackEventProvider) => _trackEventProvider = trackEventProvider;

    /// <summary>The screen class is always empty.</summary>
    public void LogScreen(string screenName) => _trackEventProvider.LogScreen(screenName, null);

    public void LogMetaScreen(string name) => LogScreen(name);

    public void LogCoreScreen(string name) => LogScreen(name);

    public void LogTermsOfUseScreen() => LogScreen("TermsOfUse");

    public void LogCoreLoadScreen() => LogScreen("CoreLoadScreen");

    public void LogKillSwitchScreen() => LogScreen("KillSwitch");
}
