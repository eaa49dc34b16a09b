using System.Diagnostics;
using Engine.Mathematics;
using Engine.Runtime;

// Cell queries as monsters ask them several times a step: painted, template, collider kind, placed object.
internal static class TileQueryBench
{
    private const int Queries = 2_000_000;

    public static bool Run()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Bench");
        var map = BenchRoom.Build(runtime, 0f, withCollider: false);
        var hits = 0;
        for (var i = 0; i < 100_000; i++)
            hits += Query(map, i);

        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Queries; i++)
            hits += Query(map, i);
        var elapsed = Stopwatch.GetTimestamp() - start;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"tile queries: {Queries} cell queries (4 look-ups each) on a {BenchRoom.Width} x {BenchRoom.Height} room ({hits} hits)");
        Console.WriteLine($"time per query: {elapsed * 1e9 / Stopwatch.Frequency / Queries:0.0} ns; bytes allocated: {allocated}");
        return allocated == 0;
    }

    private static int Query(Engine.Tiles.TileMap map, int i)
    {
        var cell = new Vector3Int(i % (BenchRoom.Width + 4) - 2, (i / 7) % (BenchRoom.Height + 2), 0);
        var n = map.HasTile(cell) ? 1 : 0;
        if (map.GetObjectTemplate(cell) is not null)
            n++;
        if (map.GetColliderType(cell) != Engine.Tiles.TileColliderKind.None)
            n++;
        if (map.GetPlacedObject(cell) is not null)
            n++;
        return n;
    }
}
