using _Wickerby.Scripts.Installer;
using Engine.Injection;
using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The desktop's analytics client: nothing leaves the machine. Events and screens are kept in memory
/// (<see cref="Records"/>, which tests read) and appended to analytics.jsonl in the data folder through a
/// buffer that is flushed once a second of real time has passed (checked each frame) and at every scene load:
/// the game thread only hands the filled buffer to a worker thread, which writes it. At exit <see cref="Flush"/>
/// waits for the write, so nothing is lost. With collection off nothing is recorded. The dependency check runs
/// on a worker thread, like a real client's, and always finds what it needs.
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient, ITickable, IDisposable
{
    /// <summary>The in-memory record keeps at most this many entries; the oldest go first, a tenth at a time.</summary>
    public const int MemoryCapacity = 10_000;

    public const double FlushIntervalSeconds = 1.0;

    private readonly Engine.Runtime.Runtime runtime;
    private readonly List<AnalyticsRecord> records = new();
    private double lastFlush;
    private bool flushRefused;

    public LocalAnalyticsClient(Engine.Runtime.Runtime runtime, GameOptions options)
    {
        this.runtime = runtime;
        File = new AnalyticsFileWriter(options.DataDirectory, runtime.Log, startWorker: work => Task.Run(work));
        lastFlush = runtime.Time.RealtimeSinceStartup;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public string? CurrentScreen { get; private set; }

    public bool CrashReportsEnabled { get; private set; }

    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Everything recorded this session, in order.</summary>
    public IReadOnlyList<AnalyticsRecord> Records => records;

    public AnalyticsFileWriter File { get; }

    /// <summary>The running or last dependency check (tests wait on it instead of on the clock).</summary>
    public Task? DependencyCheck { get; private set; }

    public void CheckDependenciesAsync(Action<AnalyticsDependencyStatus> completed) =>
        DependencyCheck = Task.Run(() => completed(AnalyticsDependencyStatus.Available));

    public void EnableCrashReports() => CrashReportsEnabled = true;

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetCurrentScreen(string screenName, string? screenClass)
    {
        if (!CollectionEnabled)
            return;
        CurrentScreen = screenName;
        Record(new AnalyticsRecord(runtime.Clock.Now, AnalyticsRecordKind.Screen, screenName, screenClass ?? "", []));
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled)
            return;
        var copy = new AnalyticsParameter[parameters.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = parameters[i];
        Record(new AnalyticsRecord(runtime.Clock.Now, AnalyticsRecordKind.Event, name, null, copy));
    }

    public void Tick()
    {
        if (flushRefused || runtime.Time.RealtimeSinceStartup - lastFlush >= FlushIntervalSeconds)
            BeginFlush();
    }

    /// <summary>
    /// Hands the buffered lines to the writer's worker and returns at once. While the last write still runs the
    /// lines stay buffered and the next frame tries again.
    /// </summary>
    public void BeginFlush()
    {
        flushRefused = !File.BeginFlush();
        if (!flushRefused)
            lastFlush = runtime.Time.RealtimeSinceStartup;
    }

    /// <summary>Writes the buffered lines out now and waits until they are written (the host calls it at exit).</summary>
    public void Flush()
    {
        lastFlush = runtime.Time.RealtimeSinceStartup;
        flushRefused = false;
        File.Flush();
    }

    public void Dispose()
    {
        runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        Flush();
    }

    private void OnSceneLoaded(Scene scene) => BeginFlush();

    private void Record(AnalyticsRecord record)
    {
        // The oldest tenth goes at once, so a full record does not shift the whole list on every event.
        if (records.Count >= MemoryCapacity)
            records.RemoveRange(0, MemoryCapacity / 10);
        records.Add(record);
        File.Append(record);
    }
}
