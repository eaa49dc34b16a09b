using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// "flash": 30 monster shapes with the tinting hit flash, each hit twice a second (staggered, so one hit lands
/// every frame and, a flash lasting 1.4 s, about 84 run at once), every frame drawn. Time per frame (median,
/// p99) and bytes per frame; a hit starts its flash routine, so the bytes are those of one hit a frame.
/// </summary>
internal static class FlashBench
{
    private const float Dt = 1f / 60f;
    private const int Characters = 30;

    public static int Run()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Flash", _ => { });
        runtime.Scenes.LoadSceneNow("Flash");
        var flashes = new FlashHitEffectController[Characters];
        for (var i = 0; i < Characters; i++)
        {
            var o = runtime.CreateObject("Character " + i);
            o.Transform.Position = new Vector3(i * 3f, 0f, 0f);
            var shape = o.AddComponent(new MonsterShapeView());
            flashes[i] = o.AddComponent(new FlashHitEffectController { _spriteMeshInstances = [shape] });
        }

        var renderer = new NullRenderer();
        const int warmup = 3_000;
        const int measured = 6_000;
        for (var i = 0; i < warmup; i++)
            Frame(runtime, renderer, flashes, i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new long[measured];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(runtime, renderer, flashes, i);
            times[i] = Stopwatch.GetTimestamp() - start;
        }

        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var us = times.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        Console.WriteLine($"flash: {measured} frames, {Characters} tinted characters, one hit a frame (each hit twice a second)");
        Console.WriteLine($"time per frame: median {us[us.Length / 2]:0.0} us, p99 {us[(int)(us.Length * 0.99)]:0.0} us");
        Console.WriteLine($"bytes per frame: {(double)total / measured:0.##}");
        return 0;
    }

    private static void Frame(Runtime runtime, IRenderer renderer, FlashHitEffectController[] flashes, int frame)
    {
        flashes[frame % flashes.Length].PlayHitEffect();
        runtime.Step(Dt);
        runtime.Draw(renderer);
    }
}
