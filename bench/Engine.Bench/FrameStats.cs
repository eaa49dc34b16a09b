using System.Diagnostics;

namespace Engine.Bench;

/// <summary>
/// Times frames the way a player sees them: after a warm-up of wall time (tiered compilation keeps
/// unoptimised code for about the first 100 ms), every frame is timed on its own; the report gives the
/// median, the 99th percentile and the worst frame, and the bytes allocated per frame on all threads.
/// </summary>
internal static class FrameStats
{
    public static Result Measure(Action frame, int frames, double warmupSeconds)
    {
        // Collect first, so what the finalizer thread does with earlier garbage happens during the warm-up.
        var times = new double[frames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < warmupSeconds)
            frame();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var beforeHere = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var here = GC.GetAllocatedBytesForCurrentThread() - beforeHere;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        Array.Sort(times);
        return new Result(times[frames / 2], times[Math.Min(frames - 1, (int)(frames * 0.99))], times[^1], (double)bytes / frames, (double)here / frames);
    }

    /// <summary>Times one action once (a scene unload, a first frame); the bytes are those it allocated.</summary>
    public static (double Ms, long Bytes) Once(Action action)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        action();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (ms, GC.GetTotalAllocatedBytes(precise: true) - before);
    }

    internal readonly record struct Result(double MedianMs, double P99Ms, double WorstMs, double BytesPerFrame, double LoopThreadBytesPerFrame)
    {
        public override string ToString() =>
            $"median {MedianMs * 1000,8:0.0} us  p99 {P99Ms * 1000,8:0.0} us  worst {WorstMs * 1000,8:0.0} us  {BytesPerFrame,6:0.##} B/frame ({LoopThreadBytesPerFrame:0.##} on the loop's thread)";
    }
}
