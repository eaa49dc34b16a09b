namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>The analytics and crash-report service client the back end talks to.</summary>
public interface IAnalyticsClient
{
    /// <summary>Starts the dependency check; <paramref name="completed"/> runs on the thread that finishes it.</summary>
    void CheckDependenciesAsync(Action<AnalyticsDependencyStatus> completed);

    void EnableCrashReports();

    void SetCurrentScreen(string screenName, string? screenClass);

    /// <summary>One custom event; the list is read inside the call and may be reused by the caller afterwards.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>With collection off, events and screens are dropped.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);
}
