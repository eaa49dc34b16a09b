using System.Diagnostics;
using _Wickerby.Scripts.Content;
using Engine.Physics;
using Game.Harness;

/// <summary>
/// "whole-run": one whole scripted run headless, boot, meta game, play, the first campaign's 30 rooms and back,
/// from a fixed seed and the input log the bot wrote for it (a run it wins). The bot's own run is the cold one and the warm-up; then 5 replays of its
/// log through scripted input, each a fresh launch, print the median of: simulated seconds per wall second,
/// frames per second, bytes per frame outside the physics step and in total, bytes per touching body in the
/// step, p50 and p99 frame time and GC counts. Goals: at least 100x real time; 0 B in the median frame outside
/// the physics step; at most 128 B per touching body inside it; p99 at most 3x the median. Exit 1 when one is
/// missed. "whole-run soak MINUTES" repeats replays that long and prints the resident memory at 10 minutes and at the end.
/// </summary>
internal static class WholeRunBench
{
    // A run the bot wins: all thirty rooms of the first campaign.
    private const int Seed = 1001;
    private const string Hero = "nettle";

    public static int Run(string[] args)
    {
        var root = GameContent.FindRoot();
        var cold = Stopwatch.StartNew();
        var (log, frames) = Record(root);
        var coldSeconds = cold.Elapsed.TotalSeconds;
        Console.WriteLine($"whole run: {frames} frames ({frames / 60.0:0} simulated s); the bot's run, cold in this process: {frames / 60.0 / coldSeconds:0}x real time");
        if (args is [_, "soak", var m])
            return Soak(root, log, frames, double.Parse(m, System.Globalization.CultureInfo.InvariantCulture));

        var runs = Enumerable.Range(0, 5).Select(_ => Replay(root, log, frames)).ToList();
        double Median(Func<Figures, double> f) => runs.Select(f).Order().ElementAt(runs.Count / 2);
        var speed = Median(r => r.Speed);
        var outside = Median(r => r.MedianOutside);
        var perBody = Median(r => r.BytesPerBody);
        var p50 = Median(r => r.P50);
        var p99 = Median(r => r.P99);
        Console.WriteLine($"median of 5 replays: {Median(r => r.Fps):0} frames per second; {Median(r => r.TotalPerFrame):0} B per frame in total, {Median(r => r.OutsidePerFrame):0} B outside the physics step on average; GC {Median(r => r.Gc0):0}/{Median(r => r.Gc1):0}/{Median(r => r.Gc2):0} (gen 0/1/2)");
        var ok = Goal($"simulated seconds per wall second: {speed:0}x", speed >= 100, ">= 100x");
        ok &= Goal($"bytes outside the physics step in the median frame: {outside:0}", outside == 0, "0 B");
        ok &= Goal($"bytes per touching body in the physics step: {perBody:0.##}", perBody <= 128, "<= 128 B");
        ok &= Goal($"frame time: p50 {p50:0.0} us, p99 {p99:0.0} us", p99 <= 3 * p50, "p99 <= 3x p50");
        return ok ? 0 : 1;
    }

    private static (List<Engine.Input.ScriptedStep> Log, int Frames) Record(string root)
    {
        using var h = new GameHarness { ContentRoot = root };
        var run = WholeRun.FromPreset(h, 0, Hero, Seed);
        Console.WriteLine($"the bot's run: {run.RoomsCompleted} rooms, {(run.Won ? "won" : "lost")}");
        return (run.Log.Steps.ToList(), run.Frames);
    }

    private sealed record Figures(double Speed, double Fps, double TotalPerFrame, double OutsidePerFrame, double MedianOutside, double BytesPerBody, double P50, double P99, int Gc0, int Gc1, int Gc2);

    private static Figures Replay(string root, List<Engine.Input.ScriptedStep> log, int frames)
    {
        using var h = new GameHarness { ContentRoot = root, Seed = Seed };
        RunPresets.Write(h.Store, GameContent.Load(root), 0, Hero);
        h.Launch();
        var physics = new CountingPhysics(h.Runtime.Physics!);
        h.Runtime.Physics = physics;
        h.Runtime.InputSource = new Engine.Input.ScriptedInput(log);
        var world = PhysicsWorld.Of(h.Runtime);
        var times = new long[frames];
        var outside = new long[frames];
        long touching = 0;
        var gc = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var total = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var inPhysics = physics.Bytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            h.Step();
            times[i] = Stopwatch.GetTimestamp() - start;
            outside[i] = GC.GetAllocatedBytesForCurrentThread() - before - (physics.Bytes - inPhysics);
            touching += world.TouchingBodyCount() * (long)h.Runtime.Time.PhysicsStepsThisFrame;
        }

        total = GC.GetAllocatedBytesForCurrentThread() - total;
        var wall = times.Sum() / (double)Stopwatch.Frequency;
        var (p50, p99) = RunBench.Summarise(times);
        return new Figures(
            frames / 60.0 / wall, frames / wall, (double)total / frames, (double)(total - physics.Bytes) / frames, outside.Order().ElementAt(frames / 2),
            touching == 0 ? 0 : (double)physics.Bytes / touching, p50, p99,
            GC.CollectionCount(0) - gc.Item1, GC.CollectionCount(1) - gc.Item2, GC.CollectionCount(2) - gc.Item3);
    }

    private static int Soak(string root, List<Engine.Input.ScriptedStep> log, int frames, double minutes)
    {
        var watch = Stopwatch.StartNew();
        var runs = 0;
        var printedTen = false;
        while (watch.Elapsed.TotalMinutes < minutes)
        {
            Replay(root, log, frames);
            runs++;
            if (!printedTen && watch.Elapsed.TotalMinutes >= 10)
            {
                printedTen = true;
                Console.WriteLine($"at 10 minutes: {runs} runs, resident memory {Process.GetCurrentProcess().WorkingSet64 / 1024.0 / 1024.0:0} MiB");
            }
        }

        Console.WriteLine($"at the end ({watch.Elapsed.TotalMinutes:0.0} minutes): {runs} runs, resident memory {Process.GetCurrentProcess().WorkingSet64 / 1024.0 / 1024.0:0} MiB");
        return 0;
    }

    private static bool Goal(string line, bool met, string goal)
    {
        Console.WriteLine($"{line} (goal {goal}: {(met ? "met" : "NOT MET")})");
        return met;
    }
}
