using System.Diagnostics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// The run scene: a first launch routed into the tutorial world (30 rooms) with its first room idle.
/// "run": time per frame (step and a draw), bytes per frame outside the physics step, draw primitives of a
/// frame. "pools": spawning and returning backdrops and exit doors once the pools are warm. "world": building
/// the whole world's run scene. "monsters": a room of 30 monsters spawned and killed from warm pools.
/// "perception": the monsters' perception conditions, each evaluated many times (see PerceptionBench).
/// "movement": the monsters' movement actions that end at once, each run many times (see MovementBench).
/// </summary>
internal static class RunBench
{
    internal const float Dt = 1f / 60f;

    public static int Run(string which)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1));
        var store = new MemoryPreferenceStore();
        RawGameState.Save(store, new RawGameState { hasAcceptedTermsOfUse = true });
        var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var runtime = new Runtime(clock) { Preferences = store };
            OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, ContentRoot = GameContent.FindRoot(), Seed = 1 });
            var counting = new CountingPhysics(runtime.Physics!);
            runtime.Physics = counting;
            for (var i = 0; i < 10_000 && !RunReady(runtime); i++)
            {
                Thread.Sleep(1);
                runtime.Step(Dt);
            }

            if (!RunReady(runtime))
            {
                Console.WriteLine($"the launch did not reach the run scene (in {runtime.Scenes.ActiveSceneName})");
                return 2;
            }

            return which switch
            {
                "pools" => Pools(runtime, counting),
                "world" => World(runtime),
                "monsters" => MonsterBench.Run(runtime, counting),
                "perception" => PerceptionBench.Run(runtime),
                "movement" => MovementBench.Run(runtime),
                _ => Frame(runtime, counting),
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static bool RunReady(Runtime runtime) =>
        runtime.Scenes.GetScene(SceneNames.Core) is not null
        && runtime.Scenes.GetScene(SceneNames.CoreLoader)?.Find("Core Load Canvas") is { ActiveSelf: false };

    private static int Frame(Runtime runtime, CountingPhysics physics)
    {
        const int warmup = 3_000;
        const int measured = 6_000;
        var renderer = new NullRenderer();
        for (var i = 0; i < warmup; i++)
            StepAndDraw(runtime, renderer);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new long[measured];
        physics.Bytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            StepAndDraw(runtime, renderer);
            times[i] = Stopwatch.GetTimestamp() - start;
        }

        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var outside = total - physics.Bytes;
        var recording = new RecordingRenderer();
        runtime.Draw(recording);
        var primitives = recording.Calls.Count(c => c.Kind != DrawKind.Text);
        var (median, p99) = Summarise(times);
        Console.WriteLine($"run scene, first room idle: {measured} frames (step and draw)");
        Console.WriteLine($"time per frame: median {median:0.0} us, p99 {p99:0.0} us");
        Console.WriteLine($"bytes per frame outside the physics step: {(double)outside / measured:0.##}; in the physics step: {(double)physics.Bytes / measured:0.##}");
        Console.WriteLine($"draw primitives per frame: {primitives} ({recording.Calls.Count} calls with text)");
        return outside == 0 && primitives <= 4_000 ? 0 : 1;
    }

    private static int Pools(Runtime runtime, CountingPhysics physics)
    {
        var container = (DiContainer)runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var backgrounds = container.Resolve<LevelBackgroundFactory>();
        var exits = container.Resolve<LevelExitFactory>();
        var background = container.Resolve<WorldSettings>().roomCollections[0].scenerySettings.backgroundElements[0].item;
        // One cycle a frame, as rooms use them: the draw lists take their changes in at the frame's end.
        const int warmup = 2_000;
        const int measured = 20_000;
        for (var i = 0; i < warmup; i++)
            Cycle();
        GC.Collect();
        physics.Bytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < measured; i++)
            Cycle();
        watch.Stop();
        // The idle room's own physics step allocates inside the physics library whatever the pools do, so the
        // cycle is judged on the bytes outside the step, as the frame case is.
        var outside = GC.GetAllocatedBytesForCurrentThread() - before - physics.Bytes;
        Console.WriteLine($"pools: {measured} frames, each spawning and returning a backdrop and an exit door");
        Console.WriteLine($"time per frame with its cycle: {watch.Elapsed.TotalMilliseconds * 1000 / measured:0.00} us");
        Console.WriteLine($"bytes per cycle outside the physics step: {(double)outside / measured:0.##}; in the physics step: {(double)physics.Bytes / measured:0.##}");
        return outside == 0 ? 0 : 1;

        void Cycle()
        {
            var b = backgrounds.Instantiate(background);
            var e = exits.Create();
            b.Dispose();
            e.Dispose();
            runtime.Step(Dt);
        }
    }

    private static int World(Runtime runtime)
    {
        const int builds = 12;
        var times = new long[builds];
        var bytes = new long[builds];
        for (var i = 0; i < builds; i++)
        {
            GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Scenes.LoadSceneNow(SceneNames.Core);
            times[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var rooms = runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<LevelController>(includeInactive: true).Count;
        var (median, p99) = Summarise(times.Skip(2).ToArray());
        Console.WriteLine($"world build: the run scene with {rooms} rooms, {builds - 2} measured builds");
        Console.WriteLine($"time per build: median {median / 1000:0.0} ms, p99 {p99 / 1000:0.0} ms");
        Console.WriteLine($"bytes per build: median {bytes.Skip(2).Order().ElementAt((builds - 2) / 2) / 1024.0 / 1024.0:0.0} MiB");
        return 0;
    }

    private static void StepAndDraw(Runtime runtime, IRenderer renderer)
    {
        runtime.Step(Dt);
        runtime.Draw(renderer);
    }

    internal static (double Median, double P99) Summarise(long[] ticks)
    {
        var us = ticks.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        return (us[us.Length / 2], us[Math.Min(us.Length - 1, (int)(us.Length * 0.99))]);
    }
}
