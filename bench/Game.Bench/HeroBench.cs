using System.Diagnostics;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// "hero": the room test's hero runs left and right over the room's floor and jumps twice each way, keys
/// held as a player would. Time per frame (step and draw), bytes per frame outside the physics step (the
/// hero's probes, casts and blackboard writes), and bytes per physics step with the hero as the one body
/// that touches the level.
/// </summary>
internal static class HeroBench
{
    private const float Dt = 1f / 60f;
    private const int Cycle = 120;

    public static int Run()
    {
        using var launch = RoomTestLaunch.Start(Dt);
        return launch.Hero is { } hero ? Measure(launch.Runtime, launch.Keys, launch.Physics, hero) : 2;
    }

    private static int Measure(Runtime runtime, ManualInput keys, CountingPhysics physics, PlayerView hero)
    {
        const int warmup = Cycle * 25;
        const int measured = Cycle * 50;
        var renderer = new NullRenderer();
        var jumps = 0;
        hero.Controller.onJumpStart += _ => jumps++;
        for (var i = 0; i < warmup; i++)
            Frame(runtime, keys, renderer, i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new long[measured];
        physics.Bytes = 0;
        var steps = 0;
        jumps = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(runtime, keys, renderer, i);
            times[i] = Stopwatch.GetTimestamp() - start;
            steps += runtime.Time.PhysicsStepsThisFrame;
        }

        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var outside = total - physics.Bytes;
        var us = times.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        Console.WriteLine($"hero: {measured} frames running and jumping over the room test's floor ({jumps} jumps)");
        Console.WriteLine($"time per frame: median {us[us.Length / 2]:0.0} us, p99 {us[(int)(us.Length * 0.99)]:0.0} us");
        Console.WriteLine($"bytes per frame outside the physics step: {(double)outside / measured:0.##}");
        Console.WriteLine($"bytes per physics step with the hero the one touching body: {(double)physics.Bytes / steps:0.##}");
        return outside == 0 && jumps > 0 ? 0 : 1;
    }

    // Right for half a cycle, left for the other, a jump a quarter of the way into each half.
    private static void Frame(Runtime runtime, ManualInput keys, IRenderer renderer, int frame)
    {
        var t = frame % Cycle;
        keys.SetKey(Key.Right, t < Cycle / 2);
        keys.SetKey(Key.Left, t >= Cycle / 2);
        keys.SetKey(Key.Space, t % (Cycle / 4) is >= 5 and < 20);
        runtime.Step(Dt);
        runtime.Draw(renderer);
    }
}
