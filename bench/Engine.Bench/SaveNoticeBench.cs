using System.Diagnostics;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// The save notice's per-frame work: reading whether the latest save failed, both while saves work and
/// while they fail. Prints the median and p99 time per frame and the bytes allocated per frame.
/// </summary>
internal static class SaveNoticeBench
{
    private const int Frames = 100_000;

    public static int Run()
    {
        var store = new MemoryPreferenceStore();
        var playerData = new LocalPlayerData(store, new ManualClock(new DateTime(2026, 3, 14)), new Log());
        var notice = new SaveFailureNotice(store, playerData);
        var allocatedAny = false;
        foreach (var failing in new[] { false, true })
        {
            store.SaveProblemFor = failing ? _ => "No space left on device" : null;
            playerData.IncrementGlobalRunCount();
            for (var i = 0; i < 1000; i++)
                notice.Refresh();

            var times = new double[Frames];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                notice.Refresh();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            allocatedAny |= allocated != 0;
            Array.Sort(times);
            Console.WriteLine($"save notice, saves {(failing ? "failing" : "working")}: median {times[Frames / 2]:0.000} us, p99 {times[(int)(Frames * 0.99)]:0.000} us, "
                + $"{(double)allocated / Frames:0.##} bytes per frame (shown: {notice.IsShown})");
        }

        return allocatedAny ? 1 : 0;
    }
}
