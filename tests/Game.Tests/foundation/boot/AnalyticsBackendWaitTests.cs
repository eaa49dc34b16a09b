/*
 * Checks that a routine waiting for the analytics back end resumes once the dependency check is
 * over, whether it succeeded or failed. ScriptedClient lets the test decide when the check
 * completes: inside Init, or later through the kept callback. WaitThen turns the end of the wait
 * into a flag the test can read, and the world's frames are stepped by hand to see in which frame
 * that happens.
 */
using System.Collections;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Boot;

public class AnalyticsBackendWaitTests
{
    /// <summary>A back end whose dependency check the test finishes: at once, inside Init, or later.</summary>
    private sealed class ScriptedClient(AnalyticsDependencyStatus? completeAtOnce) : IAnalyticsClient
    {
        public Action<AnalyticsDependencyStatus>? Pending { get; private set; }

        public bool CrashReportsEnabled { get; private set; }

        public int Checks { get; private set; }

        public void CheckDependenciesAsync(Action<AnalyticsDependencyStatus> completed)
        {
            Checks++;
            // With a status given, the callback runs before this method returns; with null it is
            // kept in Pending for the test to call.
            if (completeAtOnce is { } status)
                completed(status);
            else
                Pending = completed;
        }

        public void EnableCrashReports() => CrashReportsEnabled = true;

        public void SetCurrentScreen(string screenName, string? screenClass)
        {
        }

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
        {
        }

        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
        }
    }

    private static IEnumerator WaitThen(AnalyticsBackendManager backend, Action done)
    {
        // The inner wait must finish before done runs, so done marks the moment the wait lets go.
        yield return backend.WaitForInitializationToComplete();
        done();
    }

    [Theory]
    [InlineData(AnalyticsDependencyStatus.Available, AnalyticsBackendManager.State.Succeeded, true)]
    [InlineData(AnalyticsDependencyStatus.UnavailableOther, AnalyticsBackendManager.State.Failed, false)]
    public void A_back_end_already_final_lets_the_wait_end_in_the_same_frame(AnalyticsDependencyStatus status, AnalyticsBackendManager.State state, bool crashReports)
    {
        var world = new TestWorld();
        var client = new ScriptedClient(status);
        var backend = new AnalyticsBackendManager(client, world.Runtime.Log);
        backend.Init();
        var done = false;
        // No frame is stepped afterwards, so done can only be set if Run carries the routine
        // straight through a wait that is already over.
        world.Runner.Run(WaitThen(backend, () => done = true));
        Assert.True(done);
        Assert.Equal(state, backend.CurrentState);
        Assert.Equal(crashReports, client.CrashReportsEnabled);
        // A failed check must log an error and a successful one must not.
        Assert.Equal(!crashReports, world.Runtime.Log.Lines.Any(l => l.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData(AnalyticsDependencyStatus.Available)]
    [InlineData(AnalyticsDependencyStatus.UnavailableOther)]
    public void The_wait_ends_in_the_first_frame_after_the_check_finishes_whatever_its_outcome(AnalyticsDependencyStatus status)
    {
        var world = new TestWorld();
        var client = new ScriptedClient(null);
        var backend = new AnalyticsBackendManager(client, world.Runtime.Log);
        backend.Init();
        // A second Init while the check is still pending must not start another; Checks stays at 1
        // below.
        backend.Init();
        var done = false;
        world.Runner.Run(WaitThen(backend, () => done = true));
        world.Sim.Step(5);
        Assert.False(done);
        Assert.Equal(AnalyticsBackendManager.State.Starting, backend.CurrentState);
        Assert.Equal(1, client.Checks);

        // Completing the check does not resume the routine by itself; the next frame does, hence
        // false before the step and true after it.
        client.Pending!(status);
        Assert.False(done);
        world.Sim.Step();
        Assert.True(done);
    }
}
