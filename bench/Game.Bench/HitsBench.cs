using System.Diagnostics;
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// "hits": the room test's hero holding pierce and chain (then shock as well), its gun fired four times a
/// second into a cluster of six unkillable bats that stay put, every frame drawn: piercing double shots,
/// chain jumps, shocks with their arcs, impact effects and damage numbers. Time per frame (median, p99) and
/// bytes per frame after a warm-up that grows the pools, inside and outside the physics step (hits are
/// resolved in the step's contact callbacks). Exit code 1 when pierce and chain allocate outside the step.
/// </summary>
internal static class HitsBench
{
    private const float Dt = 1f / 60f;
    private const int FireEvery = 15;

    public static int Run()
    {
        using var launch = RoomTestLaunch.Start(Dt);
        if (launch.Hero is not { } hero)
            return 2;
        var (runtime, game, counting) = (launch.Runtime, launch.Game, launch.Physics);
        var board = hero.BehaviourTreeBlackboard;
        for (var i = 0; i < 600 && !board.Get<bool>("allowedToFire"); i++)
            runtime.Step(Dt);
        board.Set("allowedToFire", false);
        var container = launch.Container;
        var perks = container.Resolve<PerkManager>();
        void Grant(string perk) => perks.AddPerkAndNotify(game.Content.Set.Get<PerkId>(perk), PerkRewardLocation.PerkLevelUp);
        Grant("run/piercing-shot");
        Grant("run/chain-shot");
        var targets = PlaceBats(runtime, game, container, hero);
        var steady = Measure("pierce and chain", runtime, counting, hero, targets, out var chained);

        // The shock's bytes outside the step are the shocked monsters' own hit reaction, so they are shown, not held to 0.
        Grant("run/shock-shot");
        Measure("pierce, chain and shock", runtime, counting, hero, targets, out _);
        return steady == 0 && chained ? 0 : 1;
    }

    private static MonsterActorFacade[] PlaceBats(Runtime runtime, OstrandGame game, DiContainer container, PlayerView hero)
    {
        runtime.Step(Dt);
        var at = hero.WeaponProp!.Transform.Position;
        var spawner = container.Resolve<MonsterSpawner>();
        var flying = game.Content.Set.Get<MonsterSpawnType>("flying");
        var offsets = new[] { new Vector2(6f, 0f), new Vector2(7.3f, 1.6f), new Vector2(8.4f, 2.8f), new Vector2(8f, 0f), new Vector2(10f, 0f), new Vector2(9.5f, -1.2f) };
        var bats = new MonsterActorFacade[offsets.Length];
        for (var i = 0; i < offsets.Length; i++)
        {
            var bat = spawner.Spawn(flying)!;
            bat._isImmuneToKnockback = true;
            bat.hp = 1e6f;
            bat.Transform.Position = at + new Vector3(offsets[i], 0f);
            bat.OnEntryComplete();

            // The cluster must hold its shape for the chain to find its line: the bats' own graph would fly them at the hero.
            bat.behaviourTreeOwner?.Pause();
            bats[i] = bat;
        }

        return bats;
    }

    /// <summary>Returns the bytes allocated outside the physics step over the measured frames.</summary>
    private static long Measure(string perks, Runtime runtime, CountingPhysics physics, PlayerView hero, MonsterActorFacade[] targets, out bool chained)
    {
        const int warmup = 3_000;
        const int measured = 6_000;
        var renderer = new NullRenderer();
        for (var i = 0; i < warmup; i++)
            Frame(runtime, renderer, hero, targets, i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new long[measured];
        physics.Bytes = 0;
        var hpBefore = targets[2].hp;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(runtime, renderer, hero, targets, i);
            times[i] = Stopwatch.GetTimestamp() - start;
        }

        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        chained = hpBefore > targets[2].hp;
        var outside = total - physics.Bytes;
        var us = times.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        Console.WriteLine($"hits ({perks}): {measured} frames, a double shot every {FireEvery} frames into {targets.Length} bats (the chained-to bat hit: {chained})");
        Console.WriteLine($"time per frame: median {us[us.Length / 2]:0.0} us, p99 {us[(int)(us.Length * 0.99)]:0.0} us");
        Console.WriteLine($"bytes per frame: {(double)total / measured:0.##} ({(double)outside / measured:0.##} outside the physics step)");
        return outside;
    }

    private static void Frame(Runtime runtime, IRenderer renderer, PlayerView hero, MonsterActorFacade[] targets, int frame)
    {
        if (frame % FireEvery == 0)
        {
            hero.AimTarget!.SetTarget(targets[0]);
            hero.Controller.FireWeapon();
        }

        runtime.Step(Dt);
        runtime.Draw(renderer);
    }
}
