using System.Diagnostics;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// "abilities": the room test's hero with the grenade, plasma lance and power shield perks runs left and right
/// and jumps twice each way, so grenades are thrown, bounce and go off, the lance casts (and burns what it
/// meets) every frame and the shield cycles; the gun's tree holds its fire, so the figures are the special
/// pieces' own. Time per frame (step and draw) and bytes per frame outside the physics step.
/// </summary>
internal static class PerkAbilityBench
{
    private const float Dt = 1f / 60f;
    private const int Cycle = 120;

    public static int Run()
    {
        using var launch = RoomTestLaunch.Start(Dt);
        if (launch.Hero is not { } hero)
            return 2;
        var perks = launch.Container.Resolve<PerkManager>();
        foreach (var perk in new[] { "run/grenade-explosion", "run/plasma-lance", "run/power-shield" })
            perks.AddPerkAndNotify(launch.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>(perk), PerkRewardLocation.PerkLevelUp);
        var registry = launch.Container.Resolve<SpecialBulletRegistry>();
        return Measure(launch.Runtime, launch.Keys, launch.Physics, hero, registry);
    }

    private static int Measure(Runtime runtime, ManualInput keys, CountingPhysics physics, PlayerView hero, SpecialBulletRegistry registry)
    {
        const int warmup = Cycle * 25;
        const int measured = Cycle * 50;
        var renderer = new NullRenderer();
        var thrown = 0;
        var lanceFrames = 0;
        var shieldFrames = 0;
        registry.onItemAdded += _ => thrown++;
        // The shield's cycle starts; the gun's own tree holds fire, so what is counted is the special pieces'.
        hero.Controller.SetAllowedToFire(true);
        hero.BehaviourTreeBlackboard.Set("allowedToFire", false);
        for (var i = 0; i < warmup; i++)
            Frame(runtime, keys, renderer, i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new long[measured];
        physics.Bytes = 0;
        thrown = 0;
        var lance = hero.WeaponProp!.plasmaLance!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(runtime, keys, renderer, i);
            times[i] = Stopwatch.GetTimestamp() - start;
            if (lance.impactParticles.IsPlaying)
                lanceFrames++;
            if (hero.Controller.powerShield!.IsProtectedByPowerShield())
                shieldFrames++;
        }

        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var outside = total - physics.Bytes;
        var us = times.Select(t => t * 1_000_000.0 / Stopwatch.Frequency).Order().ToArray();
        Console.WriteLine($"abilities: {measured} frames running and jumping ({thrown} grenades thrown, the lance touching something in {lanceFrames} frames, the shield up in {shieldFrames})");
        Console.WriteLine($"time per frame: median {us[us.Length / 2]:0.0} us, p99 {us[(int)(us.Length * 0.99)]:0.0} us");
        Console.WriteLine($"bytes per frame outside the physics step: {(double)outside / measured:0.##}");
        return outside == 0 && thrown > 0 ? 0 : 1;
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
