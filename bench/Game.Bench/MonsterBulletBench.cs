using System.Diagnostics;
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Level;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// "monster-bullets": the room test with 100 monster bullets in flight, every kind of the world in turn
/// (straight, bouncing, short-range, homing, rocket, wave, curving), each one that ends replaced at once
/// from its pool. The hero is kept standing. Time per frame (step and draw) against the same room without
/// bullets, bytes per frame outside the physics step (goal 0), and the bullets' respawns per frame.
/// </summary>
internal static class MonsterBulletBench
{
    private const int InFlight = 100;
    private const int Warmup = 1_200;
    private const int Measured = 6_000;

    public static int Run()
    {
        using var launch = RoomTestLaunch.Start(RunBench.Dt);
        if (launch.Hero is not { } hero)
            return 2;
        var runtime = launch.Runtime;
        var container = launch.Container;
        hero.Controller.GrantEndOfLevelImmunity();
        // The hero holds its fire, so the room's monsters live on and the frames differ by the bullets alone.
        var board = hero.BehaviourTreeBlackboard;
        for (var i = 0; i < 600 && !board.Get<bool>("allowedToFire"); i++)
            runtime.Step(RunBench.Dt);
        board.Set("allowedToFire", false);
        var spawner = container.Resolve<MonsterBulletSpawner>();
        var registry = container.Resolve<MonsterBulletRegistry>();
        var kinds = container.Resolve<WorldSettings>().coreData!.monsterData!.bulletTemplates.Select(t => t.bulletId).ToArray();
        var origin = hero.Transform.Position;
        var perKind = new int[kinds.Length];
        var renderer = new NullRenderer();
        var next = 0;
        var respawns = 0L;
        var spawnBytes = 0L;

        for (var i = 0; i < Warmup; i++)
            Frame(fill: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        launch.Physics.Bytes = 0;
        var emptyBefore = GC.GetAllocatedBytesForCurrentThread();
        var empty = Frames(Measured, fill: false);
        var emptyOutside = GC.GetAllocatedBytesForCurrentThread() - emptyBefore - launch.Physics.Bytes;
        for (var i = 0; i < Warmup; i++)
            Frame(fill: true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        launch.Physics.Bytes = 0;
        respawns = 0;
        spawnBytes = 0;
        var inFlight = 0L;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var times = new long[Measured];
        for (var i = 0; i < Measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(fill: true);
            times[i] = Stopwatch.GetTimestamp() - start;
            inFlight += registry.Count;
        }

        var outside = GC.GetAllocatedBytesForCurrentThread() - before - launch.Physics.Bytes;
        var (median, p99) = RunBench.Summarise(times);
        var (emptyMedian, _) = RunBench.Summarise(empty);
        Console.WriteLine($"monster-bullets: {Measured} frames with {InFlight} monster bullets of {kinds.Length} kinds ({(double)inFlight / Measured:0.#} in flight on average, {(double)respawns / Measured:0.##} respawned per frame)");
        Console.WriteLine($"time per frame: median {median:0.0} us, p99 {p99:0.0} us (the room without them: median {emptyMedian:0.0} us)");
        Console.WriteLine($"bytes per frame outside the physics step: {(double)outside / Measured:0.##} (the room without them: {(double)emptyOutside / Measured:0.##}); bytes of all respawns: {spawnBytes}");
        // The room's own frames (its monsters, the hero's tree) are the baseline: the bullets must add nothing.
        return outside <= emptyOutside && spawnBytes == 0 ? 0 : 1;

        long[] Frames(int count, bool fill)
        {
            var t = new long[count];
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Frame(fill);
                t[i] = Stopwatch.GetTimestamp() - start;
            }

            return t;
        }

        void Frame(bool fill)
        {
            for (var slot = 0; fill && registry.Count < InFlight && slot < InFlight; slot++)
            {
                Launch(slot);
                respawns++;
            }

            runtime.Step(RunBench.Dt);
            runtime.Draw(renderer);
        }

        // Homing shots circle the standing hero for good: the kind with the fewest in flight goes next, so each
        // kind keeps its share and no pool has to grow.
        int FewestInFlight()
        {
            Array.Clear(perKind);
            var items = registry.Items;
            for (var i = 0; i < items.Count; i++)
            {
                var k = Array.IndexOf(kinds, items[i].BulletId);
                if (k >= 0)
                    perKind[k]++;
            }

            var fewest = 0;
            for (var k = 1; k < kinds.Length; k++)
            {
                if (perKind[k] < perKind[fewest])
                    fewest = k;
            }

            return fewest;
        }

        // Spread over the open rows above the hero, flying every which way at 12 to 24 units a second.
        MonsterBullet? Launch(int slot)
        {
            var n = next++;
            var q = GC.GetAllocatedBytesForCurrentThread();
            var bullet = spawner.Spawn(kinds[FewestInFlight()]);
            spawnBytes += GC.GetAllocatedBytesForCurrentThread() - q;
            if (bullet is null)
                return null;
            bullet.Transform.Position = origin + new Vector3(6f + ((slot % 25) * 3.3f), 12f + ((slot / 25) * 3.5f), 0f);
            var angle = n * 2.39996f;
            bullet.SetDirectionAndSpeed(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 12f + ((n % 7) * 2f));
            return bullet;
        }
    }
}
