using System.Diagnostics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// One analytics event on the game thread, from the call to the buffered write: "run_finished" (19 parameters)
/// and "room_start" in turn through the manager, the back end and the local client, with its debug line. Then
/// the game thread's part of a flush of a second's worth of lines (60 events): handing the buffer to the worker
/// that writes analytics.jsonl. The previous write is waited for untimed first, as a second of play would give
/// it time to end. Prints the median and p99 time and the bytes of one event and the median and p99 time of a
/// flush, each beside its goal (event p99 at most 0.1 ms, flush p99 at most 1 ms); exits with 1 when one is
/// missed.
/// </summary>
internal static class AnalyticsBench
{
    private const int Events = 30_000;
    private const int EventsPerFlush = 60;
    private const double EventGoalMicros = 100;
    private const double FlushGoalMicros = 1000;

    public static int Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0));
            var runtime = new Runtime(clock) { Preferences = new MemoryPreferenceStore() };
            var client = new LocalAnalyticsClient(runtime, new GameOptions { DataDirectory = data });
            var provider = new BackendTrackEventProvider(client, runtime.Log);
            var analytics = new AnalyticsManager(provider, new LocalPlayerData(runtime.Preferences, clock, runtime.Log));
            var tracking = new CoreLaunchConfigSimple.InventoryTrackingInfo { weapon = new RawItem("w2", 1, 4), gadget1 = new RawItem("g7", 0, 2) };

            void One(int i)
            {
                if ((i & 1) == 0)
                    analytics.LogRunFinished("world1", "room_a", 12, 4, 1, tracking, true, 3);
                else
                    provider.LogRoomStart("world1", "room_b", i % 30, 58, 4, 3);
            }

            // Warm-up fills the in-memory record and the log to their caps, as a long session would.
            for (var i = 0; i < 12_000; i++)
            {
                One(i);
                if (i % EventsPerFlush == 0)
                    client.Flush();
            }

            var eventTicks = new long[Events];
            var flushTicks = new List<long>();
            long bytes = 0;
            for (var i = 0; i < Events; i++)
            {
                var b = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                One(i);
                eventTicks[i] = Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - b;
                if (i % EventsPerFlush == EventsPerFlush - 1)
                {
                    client.File.WaitUntilWritten();
                    var f = Stopwatch.GetTimestamp();
                    client.BeginFlush();
                    flushTicks.Add(Stopwatch.GetTimestamp() - f);
                }
            }

            client.Flush();

            Array.Sort(eventTicks);
            flushTicks.Sort();
            var eventMedian = Micro(eventTicks[Events / 2]);
            var eventP99 = Micro(eventTicks[Events * 99 / 100]);
            var flushMedian = Micro(flushTicks[flushTicks.Count / 2]);
            var flushP99 = Micro(flushTicks[flushTicks.Count * 99 / 100]);
            var eventMet = eventP99 <= EventGoalMicros;
            var flushMet = flushP99 <= FlushGoalMicros;
            Console.WriteLine($"analytics event (call to buffered write): median {eventMedian:0.0} us, p99 {eventP99:0.0} us (goal p99 <= {EventGoalMicros:0} us: {(eventMet ? "met" : "NOT MET")}), {(double)bytes / Events:0} bytes per event");
            Console.WriteLine($"analytics flush of {EventsPerFlush} events (game thread's hand-over): median {flushMedian:0.0} us, p99 {flushP99:0.0} us (goal p99 <= {FlushGoalMicros:0} us: {(flushMet ? "met" : "NOT MET")})");
            if (client.File.HasFailed)
            {
                Console.WriteLine("the analytics file could not be written");
                return 1;
            }

            return eventMet && flushMet ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Micro(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
