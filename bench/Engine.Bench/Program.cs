using Engine.Bench;

// Engine benchmarks (Release): a steady frame, one-off costs at growing sizes (each should grow about
// linearly: the 32,000 figure at most ~16x the 2,000 one) and pool churn with more and more else live.
// "--short" runs every case small and briefly (CI keeps it from rotting; its times are not judged).
// The exit code is 1 when a steady frame allocates (full runs only: a short run's warm-up is too brief).
// Other cases by name: "steady" (the plain frames at scale alone), "text" (long text layout), "save-notice" (the save notice's per-frame check),
// "physics" (steps on built rooms), "tiles" (cell queries), "trees" (behaviour trees ticked per frame).
if (args is ["physics"])
{
    PhysicsBench.Run(shortRun: false);
    return 0;
}

if (args is ["tiles"])
    return TileQueryBench.Run(shortRun: false) == 0 ? 0 : 1;
if (args is ["trees"])
    return BehaviourTreeBench.Run(shortRun: false) == 0 ? 0 : 1;
if (args is ["steady"])
    return new BenchCases(shortRun: false).SteadyAtScale() == 0 ? 0 : 1;
if (args is ["text"])
    return TextLayoutBench.Run();
if (args is ["save-notice"])
    return SaveNoticeBench.Run();

var shortRun = args.Contains("--short");
var cases = new BenchCases(shortRun);
Console.WriteLine(shortRun ? "engine bench (short run: times are not meaningful)" : "engine bench");
var steadyBytes = Math.Max(cases.SteadyFrame(), cases.SteadyAtScale());
cases.SceneUnload();
cases.FirstFrame();
cases.SelfDestroys();
var churnBytes = cases.Churn();
PhysicsBench.Run(shortRun);
var tileBytes = TileQueryBench.Run(shortRun);
var treeBytes = BehaviourTreeBench.Run(shortRun);
var allocates = steadyBytes > 0 || churnBytes > 0 || tileBytes > 0 || treeBytes > 0;
Console.WriteLine(allocates ? "a steady frame allocated" : "steady frames allocate nothing");
return allocates && !shortRun ? 1 : 0;
