/*
 * Measures what ticking many behaviour trees costs per frame. Run makes a new runtime for each
 * tree count, starts that many trees from one graph, and hands runtime.Step to FrameStats, which
 * warms up and then times it. Run never ticks a tree itself: a started tree advances through the
 * runtime it was given. It prints a line per count and returns the worst allocation, which the
 * caller compares with 0.
 */
using Engine.Behaviour;

namespace Engine.Bench;

/// <summary>
/// N trees ticked by their runner each frame, shaped like a shooter's loop (a check, a counted charge, a
/// running wait, blackboard writes, a cooldown). Reports frame time and bytes per frame (goal 0).
/// </summary>
internal static class BehaviourTreeBench
{
    public static long Run(bool shortRun)
    {
        long worst = 0;
        foreach (int n in shortRun ? new[] { 30 } : new[] { 30, 300 })
        {
            var runtime = new Runtime.Runtime();
            var graph = Graph();
            for (int i = 0; i < n; i++)
                new BehaviourTree(graph, runtime: runtime).Start();
            var result = FrameStats.Measure(() => runtime.Step(1f / 60f), shortRun ? 200 : 3000, shortRun ? 0.05 : 0.5);
            Console.WriteLine($"behaviour trees: {n,4} ticked per frame  {result}");
            // Rounding up keeps a rare allocation visible: 0.002 bytes a frame becomes 1, where a
            // plain cast would give 0. The figure covers the loop's own thread, not the others.
            worst = Math.Max(worst, (long)Math.Ceiling(result.LoopThreadBytesPerFrame));
        }

        return worst;
    }

    private static BehaviourGraph Graph() => new()
    {
        variables = { new IntVariable { name = "shots", value = 6 }, new FloatVariable { name = "charge" }, new BoolVariable { name = "allowed", value = true } },
        root = new Selector
        {
            children =
            {
                new Sequence
                {
                    // The repeat passes on its first round, since charge is set to 1 and then
                    // tested against 1. When shots reaches 0 the check fails, and the selector's
                    // other branch waits 0.5 s, 30 steps of 1/60 s, before it writes 6 back, so
                    // the loop can start again.
                    children =
                    {
                        new CheckBool { variable = BlackboardParameter<bool>.Bound("allowed") },
                        new CheckInt { a = BlackboardParameter<int>.Bound("shots"), comparison = Comparison.Greater, b = 0 },
                        new Repeat
                        {
                            mode = RepeatMode.UntilSuccess,
                            child = new Sequence
                            {
                                children =
                                {
                                    new SetFloat { variable = BlackboardParameter<float>.Bound("charge"), value = 1f },
                                    new CheckFloat { a = BlackboardParameter<float>.Bound("charge"), comparison = Comparison.GreaterOrEqual, b = 1f },
                                },
                            },
                        },
                        new Cooldown { coolDownTime = 0.05f, child = new DecrementInt { variable = BlackboardParameter<int>.Bound("shots") } },
                        new SetFloat { variable = BlackboardParameter<float>.Bound("charge"), value = 0f },
                    },
                },
                new Sequence
                {
                    children =
                    {
                        new Wait { time = 0.5f },
                        new SetInt { variable = BlackboardParameter<int>.Bound("shots"), value = 6 },
                    },
                },
            },
        },
    };
}
