/*
 * Times single-cell look-ups on one BenchRoom and counts the bytes they allocate. Run warms up
 * with 100,000 queries, then sends a longer series through Query, which derives a cell from the
 * index and asks the map four things about it. The hits of both series are summed and printed, so
 * the results of the look-ups are used.
 */
using System.Diagnostics;
using Engine.Mathematics;
using Engine.Tiles;

namespace Engine.Bench;

/// <summary>Cell queries as monsters ask them several times a step: painted, template, collider kind, placed object.</summary>
internal static class TileQueryBench
{
    /// <summary>Returns the bytes the measured queries allocated (must be 0).</summary>
    public static long Run(bool shortRun)
    {
        var queries = shortRun ? 100_000 : 2_000_000;
        var runtime = new Runtime.Runtime();
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Bench");
        var map = BenchRoom.Build(runtime, 0f, withCollider: false);
        var hits = 0;
        for (var i = 0; i < 100_000; i++)
            hits += Query(map, i);

        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < queries; i++)
            hits += Query(map, i);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"tile cell queries: {queries:N0} on a {BenchRoom.Width} x {BenchRoom.Height} room, 4 look-ups each ({hits} hits)");
        Console.WriteLine($"    {elapsed.TotalMilliseconds * 1e6 / queries:0.0} ns per query, {allocated} B");
        return allocated;
    }

    private static int Query(TileMap map, int i)
    {
        // Columns run from -2 to 37 and rows from 0 to 17, so some queries fall outside the 36 x
        // 16 room. Index 100 gives column 100 % 40 - 2 = 18 and row 100 / 7 = 14.
        var cell = new Vector3Int((i % (BenchRoom.Width + 4)) - 2, (i / 7) % (BenchRoom.Height + 2), 0);
        var n = map.HasTile(cell) ? 1 : 0;
        if (map.GetObjectTemplate(cell) is not null)
            n++;
        if (map.GetColliderType(cell) != TileColliderKind.None)
            n++;
        if (map.GetPlacedObject(cell) is not null)
            n++;
        return n;
    }
}
