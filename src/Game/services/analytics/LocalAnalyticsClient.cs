namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The desktop's analytics client: nothing leaves the machine. The dependency check runs on a worker
/// thread, like a real client's, and always finds what it needs; the current screen is remembered.
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public string? CurrentScreen { get; private set; }

    public bool CrashReportsEnabled { get; private set; }

    /// <summary>The running or last dependency check (tests wait on it instead of on the clock).</summary>
    public Task? DependencyCheck { get; private set; }

    public void CheckDependenciesAsync(Action<AnalyticsDependencyStatus> completed) =>
        DependencyCheck = Task.Run(() => completed(AnalyticsDependencyStatus.Available));

    public void EnableCrashReports() => CrashReportsEnabled = true;

    public void SetCurrentScreen(string screenName, string? screenClass) => CurrentScreen = screenName;
}
