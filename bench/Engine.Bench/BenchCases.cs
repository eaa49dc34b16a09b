/*
 * Measures whole frames and one-off jobs on runtimes filled with simple components. Cases that
 * repeat a frame go through FrameStats.Measure and return bytes per frame, so 0 means nothing was
 * allocated. One-off cases warm up on 200 objects, then print a time for each entry of Sizes
 * through PrintOnce. Each measured population gets its own runtime from NewRuntime, so the objects
 * of one case do not weigh on another. Setup stays outside the timed delegate, and shortRun
 * shrinks sizes, frame counts and warm-up together.
 */
using System.Collections;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Bench;

/// <summary>The benchmark cases: a steady frame, the one-off costs that must grow linearly, and pool churn.</summary>
internal sealed class BenchCases(bool shortRun)
{
    private const float Dt = 1f / 60f;
    private readonly NullRenderer renderer = new();

    private double WarmupSeconds => shortRun ? 0.1 : 1.5;

    private int Frames => shortRun ? 200 : 3_000;

    /// <summary>
    /// Each size is four times the one before, so a cost that grows linearly should also rise about
    /// fourfold from line to line.
    /// </summary>
    public int[] Sizes => shortRun ? [500, 2_000] : [2_000, 8_000, 32_000];

    /// <summary>1,000 updating components and 100 waiting routines, drawn each frame. Returns its bytes per frame.</summary>
    public double SteadyFrame()
    {
        var runtime = NewRuntime();
        var root = runtime.CreateObject("root");
        for (var i = 0; i < 1_000; i++)
            runtime.CreateObject("mover " + i, root.Transform).AddComponent<Mover>();
        var host = runtime.CreateObject("host").AddComponent<Host>();
        // Both wait objects are shared, 50 routines on each: a condition that is never true and a
        // delay of 1e9 s, about 31 years. No routine finishes during the measurement, so the load
        // stays constant.
        var untilNever = new WaitUntil(() => false);
        var longWait = new WaitSeconds(1e9f);
        for (var i = 0; i < 100; i++)
            host.StartRoutine(Waiting(i % 2 == 0 ? untilNever : longWait));
        var result = FrameStats.Measure(() => Frame(runtime), Frames, WarmupSeconds);
        Print("steady frame: 1,000 updating components, 100 waiting routines, drawn", result);
        return result.BytesPerFrame;
    }

    /// <summary>
    /// Plain frames at scale, where nothing comes or goes: 10,000 updating components; 10,000 routines (one per
    /// owner) resuming every frame; 50,000 components that update and draw. Returns the worst bytes per frame.
    /// </summary>
    public double SteadyAtScale()
    {
        var worstBytes = 0.0;
        var updaters = shortRun ? 1_000 : 10_000;
        var runtime = NewRuntime();
        var root = runtime.CreateObject("root");
        for (var i = 0; i < updaters; i++)
            runtime.CreateObject("mover", root.Transform).AddComponent<Mover>();
        worstBytes = Math.Max(worstBytes, MeasureSteady($"steady: {updaters:N0} updating components", runtime));

        // Starting from a new runtime leaves the movers behind, so the next figure does not
        // include their updates.
        runtime = NewRuntime();
        root = runtime.CreateObject("root");
        for (var i = 0; i < updaters; i++)
            runtime.CreateObject("owner", root.Transform).AddComponent<Host>().StartRoutine(EveryFrame());
        worstBytes = Math.Max(worstBytes, MeasureSteady($"steady: {updaters:N0} routines resuming every frame", runtime));

        var drawn = shortRun ? 5_000 : 50_000;
        runtime = NewRuntime();
        root = runtime.CreateObject("root");
        for (var i = 0; i < drawn; i++)
            runtime.CreateObject("drawn mover", root.Transform).AddComponent<DrawnMover>();
        worstBytes = Math.Max(worstBytes, MeasureSteady($"steady: {drawn:N0} drawn updaters", runtime));
        return worstBytes;
    }

    private double MeasureSteady(string name, Engine.Runtime.Runtime runtime)
    {
        var result = FrameStats.Measure(() => Frame(runtime), Frames, WarmupSeconds);
        Print(name, result);
        return result.BytesPerFrame;
    }

    /// <summary>A single scene load that destroys N objects owning one routine each.</summary>
    public void SceneUnload()
    {
        // Running a small unload repeatedly first gets the load path compiled before the listed
        // sizes are timed.
        WarmUp(() => UnloadOnce(200));
        foreach (var n in Sizes)
            PrintOnce($"scene unload of {n,6:N0} routine owners", () => UnloadOnce(n));
    }

    /// <summary>The first frame after N components with OnStart were made.</summary>
    public void FirstFrame()
    {
        WarmUp(() => FirstFrameOnce(200));
        foreach (var n in Sizes)
            PrintOnce($"first frame of {n,6:N0} new components", () => FirstFrameOnce(n));
    }

    /// <summary>N components that destroy their own object in the same update.</summary>
    public void SelfDestroys()
    {
        WarmUp(() => SelfDestroyOnce(200));
        foreach (var n in Sizes)
            PrintOnce($"{n,6:N0} self-destroys in one frame", () => SelfDestroyOnce(n));
    }

    /// <summary>
    /// 1,000 pooled objects that update and draw, spawned and despawned every frame, with 0 / 10,000 /
    /// 50,000 other drawn objects live. Prints the frame with and without the churn; returns the worst
    /// bytes per frame.
    /// </summary>
    public double Churn()
    {
        var worstBytes = 0.0;
        int[] others = shortRun ? [0, 2_000] : [0, 10_000, 50_000];
        foreach (var count in others)
        {
            var runtime = NewRuntime();
            var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
            // The initial size matches the length of live below, so a frame's worth of spawns
            // needs no more objects than the pool starts with.
            container.BindMemoryPool<Bullet, Bullet.Pool>().WithInitialSize(1_000).FromTemplate(new Template("Bullet", r => r.AddComponent<Bullet>()));
            ContextBuilder.Build(container);
            var pool = container.Resolve<Bullet.Pool>();
            var room = runtime.CreateObject("room");
            for (var i = 0; i < count; i++)
                runtime.CreateObject("tile", room.Transform).AddComponent<Drawn>();
            var live = new Bullet[1_000];
            // The baseline uses the same runtime with the pool filled but nothing spawned. It must
            // come before the churn, so that the difference between the two is the cost of
            // spawning, updating, drawing and despawning the bullets.
            var baseline = FrameStats.Measure(() => Frame(runtime), Frames, WarmupSeconds);
            var churn = FrameStats.Measure(() =>
            {
                for (var i = 0; i < live.Length; i++)
                    live[i] = pool.Spawn();
                Frame(runtime);
                // All bullets go back before the delegate returns, so the next call finds 1,000 in
                // the pool again. Without this, each frame would need 1,000 more objects and the
                // live count would keep growing.
                for (var i = 0; i < live.Length; i++)
                    pool.Despawn(live[i]);
            }, Frames, WarmupSeconds);
            Print($"churn of 1,000 pooled objects, {count,6:N0} others: frame with churn", churn);
            Print($"                                {count,6:N0} others: frame without  ", baseline);
            // The medians are in milliseconds: 1.5 with churn and 1.2 without prints 300.0 us.
            Console.WriteLine($"  churn costs {(churn.MedianMs - baseline.MedianMs) * 1000:0.0} us a frame (median difference)");
            worstBytes = Math.Max(worstBytes, Math.Max(churn.BytesPerFrame, baseline.BytesPerFrame));
        }

        return worstBytes;
    }

    private (double, long) UnloadOnce(int n)
    {
        var runtime = NewRuntime();
        runtime.Scenes.Register("Empty", _ => { });
        runtime.Scenes.Register("Owners", _ =>
        {
            for (var i = 0; i < n; i++)
                runtime.CreateObject("owner").AddComponent<RoutineOwner>();
        });
        runtime.Scenes.LoadSceneNow("Owners");
        // One frame runs in the Owners scene before the timed load, so the unload meets routines
        // that are already under way. Building the owners is not timed.
        Frame(runtime);
        return FrameStats.Once(() => runtime.Scenes.LoadSceneNow("Empty"));
    }

    private (double, long) FirstFrameOnce(int n)
    {
        var runtime = NewRuntime();
        var root = runtime.CreateObject("root");
        for (var i = 0; i < n; i++)
            runtime.CreateObject("starter", root.Transform).AddComponent<Starter>();
        // Creating the components is untimed; this first step is where OnStart and the first
        // OnUpdate of all n fall.
        return FrameStats.Once(() => Frame(runtime));
    }

    /// <summary>
    /// A runtime serves for one sample only, because the timed frame destroys the n objects it was
    /// filled with. Repeats therefore build a new one.
    /// </summary>
    private (double, long) SelfDestroyOnce(int n)
    {
        var runtime = NewRuntime();
        for (var i = 0; i < n; i++)
            runtime.CreateObject("doomed").AddComponent<SelfDestroyer>();
        return FrameStats.Once(() => Frame(runtime));
    }

    /// <summary>
    /// Repeats whole actions until the wall-clock limit has passed, so the last one may overrun it.
    /// </summary>
    private void WarmUp(Action action)
    {
        var until = DateTimeOffset.UtcNow.AddSeconds(WarmupSeconds);
        while (DateTimeOffset.UtcNow < until)
            action();
    }

    /// <summary>
    /// Draws after the step, so the positions drawn are those this frame's updates have set. The
    /// one renderer field serves all frames, which keeps its creation out of the measured bytes.
    /// </summary>
    private void Frame(Engine.Runtime.Runtime runtime)
    {
        runtime.Step(Dt);
        runtime.Draw(renderer);
    }

    /// <summary>
    /// The fixed seed makes repeated runs start from the same random state. The empty scene is
    /// loaded before any object is created, and Churn passes it to its container as the active
    /// scene.
    /// </summary>
    private static Engine.Runtime.Runtime NewRuntime()
    {
        var runtime = new Engine.Runtime.Runtime();
        runtime.Random.InitState(1);
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Bench");
        return runtime;
    }

    private static IEnumerator Waiting(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Yielding null asks to be resumed in the next frame, and the loop has no end, so the number
    /// of running routines stays the same throughout.
    /// </summary>
    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }

    private static void Print(string name, FrameStats.Result result) => Console.WriteLine($"{name,-72} {result}");

    private void PrintOnce(string name, Func<(double Ms, long Bytes)> run)
    {
        // The median of a few runs, each on a fresh runtime.
        var runs = Enumerable.Range(0, shortRun ? 1 : 5).Select(_ => run()).OrderBy(r => r.Ms).ToList();
        // With five runs sorted by time, index 2 is the median; a short run has one sample, at
        // index 0. The bytes belong to that same run and are not a median of their own.
        var r = runs[runs.Count / 2];
        Console.WriteLine($"{name,-72} {r.Ms,9:0.00} ms  {r.Bytes,12:N0} B");
    }
}
