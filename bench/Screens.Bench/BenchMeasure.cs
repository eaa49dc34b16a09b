/*
 * Runs a step untimed to warm it up, then times it call by call while one allocation count spans
 * the whole loop.
 */
using System.Diagnostics;

/// <summary>Times <c>count</c> calls one by one (microseconds) after <c>warmup</c> untimed ones, and counts their bytes.</summary>
internal static class BenchMeasure
{
    public static (List<double> Times, long Bytes) Run(int count, Action step, int warmup = 0)
    {
        for (var i = 0; i < warmup; i++)
            step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Full capacity is reserved before the byte count starts, so adding a time never grows the
        // list inside the measured span.
        var list = new List<double>(count);
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            watch.Restart();
            step();
            watch.Stop();
            list.Add(watch.Elapsed.TotalMilliseconds * 1000);
        }

        return (list, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
