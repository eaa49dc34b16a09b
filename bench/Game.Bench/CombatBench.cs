/*
 * Boots the game into the combat test room and calls the damage manager's handlers directly, so a
 * hit's cost is measured without flying a bullet to its target. Run builds the runtime and the
 * reusable hit sources, loops over a table of delegates, then hands the same runtime to Explosions
 * and BurningFrames. Each stage warms up, collects garbage, reads this thread's allocation
 * counter, does its work and reads the counter again. The stages share the room's dummies, so the
 * state one leaves behind carries into the next.
 */
using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.CombatTest;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Id;
using Engine.Injection;
using Engine.Physics;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// The combat test room's hits: 10,000 of each kind against its dummies (made unkillable), timed and
/// counted in bytes per hit, after a warm-up that grows the text pools; then frames with twenty burns
/// ticking and their numbers falling.
/// </summary>
internal static class CombatBench
{
    private const int Hits = 10_000;
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Returns 0 when every judged stage allocated nothing and 1 otherwise; times are printed but
    /// never affect the result.
    /// </summary>
    public static int Run()
    {
        var runtime = new Runtime { Preferences = new MemoryPreferenceStore() };
        // The GUID gives each run its own data directory, so runs share no files there; it is
        // deleted once the last stage is done.
        var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, ContentRoot = GameContent.FindRoot(), Seed = 1, StartScene = CombatTestRoomScene.SceneName });
        // Three simulated seconds (180 steps of 1/60 s) pass before the active scene, its
        // container and its dummies are looked up.
        for (var i = 0; i < 180; i++)
            runtime.Step(Dt);
        var container = (DiContainer)runtime.Scenes.ActiveScene!.Context!;
        var damage = container.Resolve<DamageManager>();
        var room = runtime.Scenes.ActiveScene.FindAll<CombatTestRoom>().Single();
        var hero = room.hero;
        var dummies = room.dummies;
        foreach (var dummy in dummies)
        {
            // Near float.MaxValue adjacent floats lie about 2e31 apart, so subtracting 25 leaves
            // the value unchanged and the dummy outlasts any number of hits.
            dummy.maxHp = float.MaxValue;
            dummy.hp = float.MaxValue;
            dummy.dodgeChance = 0f;
            dummy.resistance = 0f;
            dummy.recordHits = false;
        }

        hero.recordHits = false;
        damage.SetPlayerRuleOverride(null);
        var target = dummies[0];
        var shot = runtime.CreateObject("Bench Shot");
        shot.Transform.Position = hero.aimOrigin.Position;
        var bullet = new CombatTestBullet(shot) { damage = 25f };
        // Differs from the plain bullet only in its damage-over-time set, so the two cases can be
        // compared directly.
        var burning = new CombatTestBullet(shot) { damage = 25f, dots = new HashSet<DamageOverTimeId> { Fire(container) } };
        var monsterBullet = new BenchMonsterBullet(shot);
        var splash = new BenchSplash(target.targetPosition + new Vector3(-2f, 0f, 0f));
        var collider = target.SceneObject.GetComponent<Collider>();
        var heroCollider = hero.hitbox2D;
        // Built by hand one unit left of the dummy with the normal facing left, so the lance case
        // needs no raycast before the handler.
        var lanceHit = new RaycastHit(collider!, new Vector2(target.Transform.Position.X - 1f, 1.3f), -Vector2.UnitX, 0.5f, 5f);
        var settings = Settings(container);

        // The delegates and the objects they capture are created once, ahead of every baseline, so
        // none of them count towards bytes per hit. Names matter: the verdict below matches one of
        // them by its text.
        var cases = new (string Name, Action Hit)[]
        {
            ("hero bullet", () => damage.HandlePlayerBulletCollidedWithMonster(bullet, target, collider)),
            ("hero bullet, burning", () => damage.HandlePlayerBulletCollidedWithMonster(burning, target, collider)),
            ("monster bullet on hero", () => damage.HandlePlayerCollidedWithMonsterBullet(hero, monsterBullet, heroCollider)),
            ("monster body on hero", () => damage.HandlePlayerCollidedWithMonster(hero, target, heroCollider)),
            ("splash on monster", () => damage.HandleMonsterReceivedSplashDamage(target, splash)),
            ("plasma lance", () => damage.HandlePlayerPlasmaLanceHitMonster(target, lanceHit, 30f)),
            ("shock", () => damage.ApplyShockDamage(Vector3.Zero, hero, target, 1f)),
            ("knocked-back monster", () => damage.HandleMonsterWasHitByKnockedbackMonster(target, dummies[1])),
            ("damage-over-time tick", () => damage.ApplyDamageOverTimeTickDamage(target, 6f, settings)),
            ("heal", () => damage.HealPlayerForPercentageOfMaxHp(hero, 0.01f)),
        };

        var ok = true;
        foreach (var (name, hit) in cases)
        {
            // Warm-up: the same number of hits grows the text pools; the texts then fall back into them.
            for (var i = 0; i < Hits; i++)
                hit();
            for (var i = 0; i < 120; i++)
                runtime.Step(Dt);
            GC.Collect();
            // The counter is cumulative for this thread and a collection does not lower it, so the
            // difference is everything allocated here in between; other threads' allocations are
            // not included.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Hits; i++)
                hit();
            var elapsed = Stopwatch.GetTimestamp() - start;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Two simulated seconds let this case's leftovers play out before the next case warms
            // up.
            for (var i = 0; i < 120; i++)
                runtime.Step(Dt);
            var perHit = (double)bytes / Hits;
            // Ticks become microseconds per hit: at 10,000,000 ticks a second, 50,000 ticks are
            // 5,000 us, or 0.5 us for each of 10,000 hits.
            Console.WriteLine($"{name,-24} {elapsed * 1_000_000.0 / Stopwatch.Frequency / Hits,7:0.00} us/hit  {perHit,7:0.##} bytes/hit");
            // The burning bullet's bytes are printed but not judged; any other case must allocate
            // exactly nothing.
            ok &= name == "hero bullet, burning" || bytes == 0;
        }

        // The position is copied as a value, so the explosions stay at this point even if the
        // dummy moves. The non-short-circuit &= runs both remaining stages even after a failure.
        ok &= Explosions(runtime, container.Resolve<_Wickerby.Scripts.Core.DeathAreaOfEffect.DeathAreaOfEffectManager>(), target.Transform.Position);
        ok &= BurningFrames(runtime, damage, dummies, Fire(container));
        Directory.Delete(data, recursive: true);
        return ok ? 0 : 1;
    }

    // One explosion a frame next to a dummy: it overlaps, hurts, pushes and shows a number on its first frame.
    private static bool Explosions(Runtime runtime, _Wickerby.Scripts.Core.DeathAreaOfEffect.DeathAreaOfEffectManager areaEffects, Vector3 at)
    {
        const int Frames = 2_000;
        // 6,000 warm-up frames come before the 2,000 measured ones, with the same work in each.
        for (var i = 0; i < Frames * 3; i++)
        {
            areaEffects.HandleDeathFxType(DeathAreaOfEffectType.Explosion, at);
            runtime.Step(Dt);
        }

        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
        {
            areaEffects.HandleDeathFxType(DeathAreaOfEffectType.Explosion, at);
            runtime.Step(Dt);
        }

        var elapsed = Stopwatch.GetTimestamp() - start;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{"explosion + frame",-24} {elapsed * 1_000_000.0 / Stopwatch.Frequency / Frames,7:0.00} us/each {(double)bytes / Frames,7:0.##} bytes/each");
        return bytes == 0;
    }

    // Twenty monsters burning (re-applied every half second, so they never go out) and their numbers falling.
    private static bool BurningFrames(Runtime runtime, DamageManager damage, CombatTestDummy[] dummies, DamageOverTimeId fire)
    {
        const int Warmup = 1_200;
        const int Measured = 3_000;
        var targets = new List<CombatTestDummy>(dummies);
        for (var i = 0; i < 15; i++)
        {
            var o = runtime.CreateObject("Bench Dummy " + i);
            // The added dummies stand two units apart, from x = -16 to x = 12.
            o.Transform.Position = new Vector3(-16f + (2f * i), 0f, 0f);
            var dummy = o.AddComponent<CombatTestDummy>();
            dummy.maxHp = float.MaxValue;
            dummy.recordHits = false;
            targets.Add(dummy);
        }

        foreach (var t in targets)
            t.hp = float.MaxValue;
        // Allocated before the baseline is read, so the array does not count as frame bytes.
        var times = new long[Measured];
        long before = 0;
        for (var frame = 0; frame < Warmup + Measured; frame++)
        {
            // Frame 1,200 re-applies the burns just before the baseline is read, so the first
            // re-application counted in bytes is at frame 1,230. None of them is in the frame
            // times, as the clock starts afterwards.
            if (frame % 30 == 0)
            {
                foreach (var t in targets)
                    damage.HandleAreaOfEffectDamageOverTime(t, null, fire);
            }

            // Taking the baseline inside the loop keeps warm-up and measured frames one unbroken
            // sequence, with the burns already ticking.
            if (frame == Warmup)
            {
                GC.Collect();
                before = GC.GetAllocatedBytesForCurrentThread();
            }

            var start = Stopwatch.GetTimestamp();
            runtime.Step(Dt);
            if (frame >= Warmup)
                times[frame - Warmup] = Stopwatch.GetTimestamp() - start;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        double Micro(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
        Console.WriteLine($"burning frames: {targets.Count} burns ticking, {Measured} frames");
        // With 3,000 sorted times the median is index 1,500 and p99 index 2,970, which leaves 29
        // entries above it.
        Console.WriteLine($"time per frame: median {Micro(times[Measured / 2]):0.0} us, p99 {Micro(times[Measured * 99 / 100]):0.0} us");
        Console.WriteLine($"bytes allocated per frame: {(double)bytes / Measured:0.##}");
        return bytes == 0;
    }

    /// <summary>
    /// Takes the first entry of the settings list, the same one Settings returns, so the burns and
    /// the tick case use one configuration; the list must not be empty.
    /// </summary>
    private static DamageOverTimeId Fire(DiContainer container) =>
        container.Resolve<_Wickerby.Scripts.Core.Data.DamageOverTime.DamageOverTimeSettingsList>().settings[0].DamageOverTimeId!;

    private static _Wickerby.Scripts.Core.Data.DamageOverTime.DamageOverTimeSettings Settings(DiContainer container) =>
        container.Resolve<_Wickerby.Scripts.Core.Data.DamageOverTime.DamageOverTimeSettingsList>().settings[0];

    private sealed class BenchSplash(Vector3 origin) : ISplashDamageProvider
    {
        public float GetSplashDamage() => 40f;

        public Vector3 GetSplashDamageOrigin() => origin;
    }

    /// <summary>
    /// Rolls always fail and falloff multipliers are 1, so repeated hits present the same 10
    /// damage; the position is read live from the scene object.
    /// </summary>
    private sealed class BenchMonsterBullet(SceneObject o) : IMonsterBullet
    {
        public Vector3 Position => o.Transform.Position;

        public int WallBounceCount { get; set; }

        public int MaxWallBounceCount => 0;

        /// <summary>
        /// One instance serves all 20,000 warm-up and measured hits, so disposing it must leave it
        /// usable.
        /// </summary>
        public void Dispose()
        {
        }

        public bool RollForCriticalHit() => false;

        public float GetCriticalDamageBonusMultiplier() => 0f;

        public bool RollForInstaKill() => false;

        public float GetRangedDamage() => 10f;

        /// <summary>
        /// Null rather than a new set, which would add its own allocation to the measured bytes.
        /// </summary>
        public HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds() => null;

        public float GetChainShotDamageFalloffMultiplier() => 1f;

        public float GetPiercingShotDamageFalloffMultiplier() => 1f;

        public float GetBulletWallBounceDamageFalloffMultiplier() => 1f;

        public float GetKnockbackPower() => 0f;
    }
}
