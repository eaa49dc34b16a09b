/*
 * Checks that a steady frame loop allocates nothing and prints its time per frame. Run fills a
 * runtime with movers and waiting routines, steps it 3,000 times to warm up, then measures 6,000
 * steps as one block, which gives an average and no percentiles. Nothing is drawn. The Mover and
 * Host declared here sit in the global namespace, apart from those in Engine.Bench.
 */
using System.Collections;
using System.Diagnostics;
using Engine.Runtime;
using Engine.Runtime.Routines;

// Frame-loop benchmark: 1,000 components updating and 100 routines waiting.
internal static class FrameLoopBench
{
    public static bool Run()
    {
        const int Components = 1_000;
        const int Routines = 100;
        const int WarmupFrames = 600;
        const int MeasuredFrames = 6_000;

        var runtime = new Runtime();
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Bench");
        var root = runtime.CreateObject("root");
        for (var i = 0; i < Components; i++)
            runtime.CreateObject("mover " + i, root.Transform).AddComponent<Mover>();

        var host = runtime.CreateObject("host").AddComponent<Host>();
        var untilNever = new WaitUntil(() => false);
        var longWait = new WaitSeconds(1e9f);
        for (var i = 0; i < Routines; i++)
            host.StartRoutine(i % 2 == 0 ? Waiting(untilNever) : Waiting(longWait));

        const float dt = 1f / 60f;
        for (var i = 0; i < WarmupFrames; i++)
            runtime.Step(dt);

        // A second warm-up lets tiered compilation settle, so the window below sees only the loop's own work.
        for (var i = 0; i < WarmupFrames * 4; i++)
            runtime.Step(dt);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var watch = new Stopwatch();
        // The stopwatch is created before this reading, so its own allocation is not counted. The
        // counter covers the current thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (var i = 0; i < MeasuredFrames; i++)
            runtime.Step(dt);
        watch.Stop();
        // Taken before the output below, because formatting those lines allocates.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"frame loop: {Components} components, {Routines} waiting routines, {MeasuredFrames} frames");
        Console.WriteLine($"time per frame: {watch.Elapsed.TotalMilliseconds * 1000 / MeasuredFrames:0.0} us");
        Console.WriteLine($"bytes allocated per frame: {(double)allocated / MeasuredFrames:0.##}");
        // A single allocation in the 6,000 frames gives false, even one so small that the rounded
        // figure above prints as 0.
        return allocated == 0;
    }

    static IEnumerator Waiting(Wait wait)
    {
        yield return wait;
    }
}

internal sealed class Mover : Component
{
    private float phase;

    public override void OnUpdate()
    {
        phase += Time.DeltaTime;
        var p = Transform.LocalPosition;
        p.X = MathF.Sin(phase);
        Transform.LocalPosition = p;
    }
}

internal sealed class Host : Component
{
}
