using System.Diagnostics;

/// <summary>Per-sample times in microseconds, summarised as median and 99th percentile.</summary>
internal static class BenchStats
{
    public static (double Median, double P99) Summarise(long[] ticks)
    {
        var us = ticks.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).OrderBy(x => x).ToArray();
        return (us[us.Length / 2], us[Math.Min(us.Length - 1, (int)(us.Length * 0.99))]);
    }
}
