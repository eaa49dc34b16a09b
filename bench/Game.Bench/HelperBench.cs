/*
 * Sets up a bare scene of helpers, runs it warm, then times a fixed number of frames and sums the
 * bytes this thread allocates over them. Run does the set-up, the measuring and the report, while
 * Frame is the unit of work that the warm-up and the measured loop share. Set-up and reporting
 * stay outside the counted span, so the byte figure belongs to the frames alone.
 */
using System.Diagnostics;
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;

/// <summary>
/// "helpers": a room's worth of helper characters built from their content template, every frame drawn:
/// three waiting on stage (the bobbing bubble) and three walking on and off without end (their sequences looping).
/// Time per frame (median, p99) and bytes per steady frame (goal 0); exits 1 when a frame allocates.
/// </summary>
internal static class HelperBench
{
    private const float Dt = 1f / 60f;
    private const int Helpers = 6;

    public static int Run()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Helpers", _ => { });
        runtime.Scenes.LoadSceneNow("Helpers");
        var marks = new[] { HelperMark.Play, HelperMark.Plus, HelperMark.Coin };
        for (var i = 0; i < Helpers; i++)
        {
            // The marks cycle by three while waiting and walking alternate, so helpers 0, 2 and 4
            // wait with marks 0, 2 and 1, and helpers 1, 3 and 5 walk with marks 1, 0 and 2: each
            // mark is drawn once in each half.
            var template = new HelperTemplate { name = "helper-" + i, helperId = new HelperId { name = "helper-" + i }, mark = marks[i % marks.Length] };
            var o = runtime.Instantiate(template.Template, null);
            o.Transform.Position = new Vector3(i * 6f, 0f, 0f);
            var actor = o.GetComponent<HelperActor>()!;
            actor.OnSpawned(null!);
            // Set after OnSpawned, so this value stands when the first frame runs.
            actor.isEntryComplete = true;
            if (i % 2 == 1)
            {
                // Helpers 1 and 5 loop their entry, helper 3 its exit.
                var walk = i % 4 == 1 ? actor.entry : actor.exit;
                walk.ExtrapolationMode = DirectorWrapMode.Loop;
                walk.Play();
            }
        }

        var renderer = new NullRenderer();
        const int warmup = 3_000;
        const int measured = 6_000;
        for (var i = 0; i < warmup; i++)
            Frame(runtime, renderer);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Allocated before the counter is first read, so the array is not charged to the frames.
        var times = new long[measured];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(runtime, renderer);
            times[i] = Stopwatch.GetTimestamp() - start;
        }

        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / measured;
        var us = times.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        Console.WriteLine($"helpers: {measured} frames, {Helpers} helpers (half waiting, half walking), every frame drawn");
        Console.WriteLine($"time per frame: median {us[us.Length / 2]:0.0} us, p99 {us[(int)(us.Length * 0.99)]:0.0} us");
        // One 24-byte allocation in all 6,000 frames gives 0.004, which prints as 0 but still
        // misses the goal.
        var met = bytes == 0;
        Console.WriteLine($"bytes per frame: {bytes:0.##} (goal 0) {(met ? "met" : "NOT MET")}");
        return met ? 0 : 1;
    }

    private static void Frame(Runtime runtime, IRenderer renderer)
    {
        runtime.Step(Dt);
        runtime.Draw(renderer);
    }
}
