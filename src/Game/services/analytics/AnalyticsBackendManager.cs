using System.Collections;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// Starts the analytics back end once. Its dependency check completes on another thread and only sets
/// <see cref="CurrentState"/>; the start-up routine polls it once per frame.
/// </summary>
public sealed class AnalyticsBackendManager
{
    private readonly IAnalyticsClient client;
    private readonly Log log;
    private int state = (int)State.NotStarted;

    public AnalyticsBackendManager(IAnalyticsClient client, Log log)
    {
        this.client = client;
        this.log = log;
    }

    public enum State
    {
        NotStarted = 0,
        Starting = 1,
        Failed = 2,
        Succeeded = 3,
    }

    public State CurrentState => (State)Volatile.Read(ref state);

    public bool IsInitializationComplete => CurrentState is State.Failed or State.Succeeded;

    public void Init()
    {
        if (Interlocked.CompareExchange(ref state, (int)State.Starting, (int)State.NotStarted) != (int)State.NotStarted)
            return;
        client.CheckDependenciesAsync(OnDependencyCheckCompleted);
    }

    /// <summary>
    /// Ends in the first frame that finds the start-up final, the current one included: a back end that is
    /// already done lets the start-up go on at once.
    /// </summary>
    public IEnumerator WaitForInitializationToComplete()
    {
        while (!IsInitializationComplete)
            yield return null;
    }

    // Runs on the thread that finished the check.
    private void OnDependencyCheckCompleted(AnalyticsDependencyStatus status)
    {
        if (status == AnalyticsDependencyStatus.Available)
        {
            log.Debug("Analytics dependencies are available; switching crash reports on.");
            client.EnableCrashReports();
            Volatile.Write(ref state, (int)State.Succeeded);
            log.Debug($"Analytics back end state: {State.Succeeded}");
        }
        else
        {
            Volatile.Write(ref state, (int)State.Failed);
            log.Debug($"Analytics back end state: {State.Failed}");
            log.Error($"Could not resolve all analytics dependencies: {status}");
        }
    }
}
