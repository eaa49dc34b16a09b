/*
 * Follows a logged screen or event through the analytics client's buffer to the JSON-lines file on
 * disk. Most tests build a ServicesRig over a temporary folder, log through it, then either flush
 * or step the simulation, and read the file back. Two drive AnalyticsFileWriter directly, one of
 * them with HeldWorker standing in for its worker so that a write can be held pending. The
 * dependency-check test leaves the file alone and uses ThreadNotingClient to learn which thread
 * the check completes on. The folder is created in the constructor and removed in Dispose, so
 * tests share no files.
 */
using System.Text.Json;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Services.Analytics;

/// <summary>The analytics record in the data folder: analytics.jsonl, one JSON object a line.</summary>
public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID gives each test its own
    /// folder, even when other test classes run in parallel.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ostrand-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that can't be deleted, for example because a file in it is still open, must not
        // fail a test that has already passed, so IOException is dropped.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string FilePath => Path.Combine(folder, AnalyticsFileWriter.FileName);

    /// <summary>
    /// A missing file reads as no lines, so an empty result covers both "never created" and
    /// "created but empty". A null path means the current file.
    /// </summary>
    private string[] Lines(string? path = null) => File.Exists(path ?? FilePath) ? File.ReadAllLines(path ?? FilePath) : [];

    [Fact]
    public void Lines_are_written_once_a_second_of_real_time_has_passed_each_parses_and_they_stay_in_order()
    {
        var rig = new ServicesRig(dataDirectory: folder);
        rig.Analytics.LogMetaScreen("Main");
        rig.Provider.LogRoomStart("world1", "room_a", 1, 100, 2, 1);
        rig.World.Sim.Step(31); // 31/32 s
        // Waiting for any write in progress makes the empty file meaningful: no flush was started,
        // rather than one being slow to land.
        rig.Client.File.WaitUntilWritten();
        Assert.Empty(Lines());
        // The 32nd step completes 32/32 = 1 s, and both buffered lines go out in the same flush.
        rig.World.Sim.Step();
        rig.Client.File.WaitUntilWritten();
        Assert.Equal(2, Lines().Length);

        rig.Analytics.LogAdFinished("reviveAd", _Wickerby.Scripts.Services.Ads.ShowResult.Finished);
        // The file is read straight after Flush with no further wait, so Flush has to finish the
        // write before it returns. The third line is added after the first two.
        rig.Client.Flush();
        var lines = Lines();
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["Main", "room_start", "ostrand_ad_view"], docs.Select(d => d.GetProperty("name").GetString()));
        Assert.Equal(["screen", "event", "event"], docs.Select(d => d.GetProperty("kind").GetString()));
        // Parameters are an array read by position. Index 3 is the fourth argument of
        // LogRoomStart, the 100 above, and index 0 is the world name, so reordering the parameters
        // breaks these checks.
        var hp = docs[1].GetProperty("parameters")[3];
        Assert.Equal(("hp", "integer", 100L), (hp.GetProperty("name").GetString(), hp.GetProperty("kind").GetString(), hp.GetProperty("value").GetInt64()));
        var world = docs[1].GetProperty("parameters")[0];
        Assert.Equal(("world_name", "text", "world1"), (world.GetProperty("name").GetString(), world.GetProperty("kind").GetString(), world.GetProperty("value").GetString()));
        // The expected time is read after 32 steps, which works only while stepping the simulation
        // leaves this clock alone. DateTime equality compares ticks and ignores Kind.
        Assert.Equal(rig.World.Clock.Now, docs[0].GetProperty("time").GetDateTime());
    }

    [Fact]
    public void A_scene_load_flushes_the_buffer()
    {
        var rig = new ServicesRig(dataDirectory: folder);
        rig.Analytics.LogMetaScreen("Main");
        // No simulation step is taken, so the one-second flush can't be what wrote the line; the
        // scene load must be.
        rig.World.Runtime.Scenes.LoadSceneNow("Test");
        rig.Client.File.WaitUntilWritten();
        Assert.Single(Lines());
    }

    [Fact]
    public void The_game_thread_only_hands_the_buffer_over_and_a_write_still_running_keeps_later_lines_buffered_in_order()
    {
        var worker = new HeldWorker();
        var writer = new AnalyticsFileWriter(folder, new Log(), startWorker: worker.Start);
        writer.Append(Screen("First"));
        // A true result means a write was handed over. The buffer is emptied at that moment,
        // although nothing has reached the file yet.
        Assert.True(writer.BeginFlush());
        Assert.True(writer.IsWriting);
        Assert.Equal(0, writer.PendingBytes);
        Assert.Empty(Lines());

        writer.Append(Screen("Second"));
        // Only one write runs at a time. The refused flush leaves "Second" in the buffer, so it is
        // neither lost nor written ahead of "First".
        Assert.False(writer.BeginFlush());
        Assert.NotEqual(0, writer.PendingBytes);

        worker.Finish();
        Assert.Equal(["First"], Names(Lines()));
        // "Third" joins "Second" in the buffer, and a single flush then carries both in order.
        writer.Append(Screen("Third"));
        Assert.True(writer.BeginFlush());
        worker.Finish();
        Assert.Equal(["First", "Second", "Third"], Names(Lines()));
    }

    [Fact]
    public void At_exit_the_client_waits_for_the_write_in_progress_and_writes_the_rest()
    {
        var rig = new ServicesRig(dataDirectory: folder);
        rig.Analytics.LogMetaScreen("Main");
        rig.World.Sim.Step(32); // the second's flush goes to the worker
        rig.Analytics.LogMetaScreen("Shop");
        // "Shop" is still only buffered here, while "Main" may be in the middle of its write.
        // Dispose must wait for the one and then append the other, as the file is read at once
        // afterwards.
        rig.Client.Dispose();
        Assert.Equal(["Main", "Shop"], Names(Lines()));
    }

    [Fact]
    public void Past_its_size_the_file_rolls_over_and_one_old_file_is_kept()
    {
        var log = new Log();
        var writer = new AnalyticsFileWriter(folder, log, rollOverBytes: 600);
        for (var i = 0; i < 30; i++)
        {
            writer.Append(Screen("Screen" + i));
            // Flushing after each line lets the size limit be checked against a file that grows
            // one line at a time.
            writer.Flush();
        }

        var old = Lines(Path.Combine(folder, AnalyticsFileWriter.OldFileName));
        var current = Lines();
        Assert.True(new FileInfo(FilePath).Length <= 600);
        Assert.NotEmpty(old);
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        var names = Names(old.Concat(current));
        // The surviving names must be an unbroken run that ends at Screen29. If 12 lines were left
        // in the two files, 30 - 12 = 18 and the run would be Screen18 to Screen29. A gap, a
        // repeat or a wrong order at a roll-over fails here.
        Assert.Equal(Enumerable.Range(30 - names.Count, names.Count).Select(i => "Screen" + i), names);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_gives_one_warning_and_the_record_goes_on_in_memory()
    {
        // A plain file where the folder should be makes writing fail without any change of
        // permissions.
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var rig = new ServicesRig(dataDirectory: blocked);
        for (var i = 0; i < 3; i++)
        {
            rig.Analytics.LogMetaScreen("Main" + i);
            rig.Client.Flush();
        }

        // 40 steps are 1.25 s, so the timed flush comes due as well. Together with the three
        // explicit flushes, it must still leave a single warning.
        rig.World.Sim.Step(40);
        Assert.Single(rig.LogLines(LogLevel.Warning));
        Assert.True(rig.Client.File.HasFailed);
        Assert.Equal(3, rig.Client.Records.Count);
    }

    [Fact]
    public void With_collection_off_nothing_reaches_the_file()
    {
        var rig = new ServicesRig(dataDirectory: folder);
        rig.Analytics.DisableAnalytics();
        rig.Analytics.LogMetaScreen("Main");
        rig.Analytics.OnPlayerUpgrade(1);
        rig.Client.Flush();
        Assert.Empty(Lines());
        // The records in memory are empty too, so the entries are dropped before they are recorded
        // and not merely kept out of the file.
        Assert.Empty(rig.Client.Records);
    }

    [Fact]
    public void The_dependency_check_completes_on_another_thread_and_only_sets_the_back_ends_state()
    {
        var world = new TestWorld();
        var client = new LocalAnalyticsClient(world.Runtime, new GameOptions());
        var noting = new ThreadNotingClient(client);
        var backend = new AnalyticsBackendManager(noting, world.Runtime.Log);
        backend.Init();
        // Done is set after the manager's callback has returned, so the state read below is final.
        // The 30 s limit turns a check that never completes into a failure instead of a hang.
        Assert.True(noting.Done.Wait(TimeSpan.FromSeconds(30)), "the check never completed");
        Assert.NotEqual(Environment.CurrentManagedThreadId, noting.CompletedOn);
        Assert.Equal(AnalyticsBackendManager.State.Succeeded, backend.CurrentState);
        Assert.True(client.CrashReportsEnabled);
    }

    /// <summary>
    /// Time, class and parameters are the same for each record, so lines differ by name alone and
    /// Names is enough to check their order.
    /// </summary>
    private static AnalyticsRecord Screen(string name) => new(new DateTime(2026, 1, 1), AnalyticsRecordKind.Screen, name, "", []);

    /// <summary>
    /// Parsing throws on a line that isn't whole JSON, so the callers also check that no line was
    /// cut short or run into the next.
    /// </summary>
    private static List<string?> Names(IEnumerable<string> lines) => lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();

    /// <summary>A worker that holds each write until the test lets it run, so a write can be caught in progress.</summary>
    private sealed class HeldWorker
    {
        /// <summary>
        /// Room for one write only: a second Start before Finish would replace the first, whose
        /// task would then never complete.
        /// </summary>
        private Action? work;
        private TaskCompletionSource? done;

        /// <summary>
        /// The returned task stays incomplete until Finish, which is what makes the writer report a
        /// write in progress.
        /// </summary>
        public Task Start(Action write)
        {
            work = write;
            done = new TaskCompletionSource();
            return done.Task;
        }

        /// <summary>
        /// Runs the write on the caller's thread and completes the task only then, so the lines are
        /// in the file by the time the writer sees the write as done. Call it once after each
        /// Start.
        /// </summary>
        public void Finish()
        {
            work!();
            done!.SetResult();
        }
    }

    /// <summary>Notes the thread the real client's check completes on, before the back end hears of it.</summary>
    private sealed class ThreadNotingClient(LocalAnalyticsClient inner) : IAnalyticsClient
    {
        public ManualResetEventSlim Done { get; } = new();

        public int CompletedOn { get; private set; }

        /// <summary>
        /// The order matters: the thread is noted, the manager's callback runs, and only then is
        /// the waiting test released. Setting Done earlier would let the test read the manager's
        /// state before it was set.
        /// </summary>
        public void CheckDependenciesAsync(Action<AnalyticsDependencyStatus> completed) =>
            inner.CheckDependenciesAsync(status =>
            {
                CompletedOn = Environment.CurrentManagedThreadId;
                completed(status);
                Done.Set();
            });

        /// <summary>
        /// Forwarded unchanged, like the members below, so the effect can be read on the real
        /// client, as the test does with CrashReportsEnabled.
        /// </summary>
        public void EnableCrashReports() => inner.EnableCrashReports();

        public void SetCurrentScreen(string screenName, string? screenClass) => inner.SetCurrentScreen(screenName, screenClass);

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => inner.LogEvent(name, parameters);

        public void SetAnalyticsCollectionEnabled(bool enabled) => inner.SetAnalyticsCollectionEnabled(enabled);
    }
}
