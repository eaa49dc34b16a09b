using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// The reference busy room: the room test's room with 30 monsters standing in it (each running its graph) and
/// 200 hero bullets kept in flight from their warm pool (a spent one is fired again from a muzzle no monster
/// stands on), the hero's own tree firing too, drawn every frame. Prints simulated seconds per wall second, frame time (median and p99),
/// bytes per frame outside the physics step (goal 0), bytes per step per touching body, the behaviour trees'
/// own time and bytes per frame (goal 0 B), draw primitives, and the monsters' animation work per physics step
/// (goal 0 B); the exit code is 1 unless every goal is met.
/// </summary>
internal static class BusyRoomBench
{
    private const int Monsters = 30;
    private const int Bullets = 200;
    private const int Warmup = 10_800;
    private const int MuzzleCount = 4;

    // World units kept free about a muzzle: more than a bullet's first step (about 1 unit).
    private const float MuzzleClearance = 2f;

    /// <summary>Impacts out at once at the bench's busiest (its pools reached some 140 in a three-minute warm-up).</summary>
    private const int ImpactPoolSize = 240;

    /// <summary>Shockwave columns standing at once at the bench's busiest (two slams both ways overlapping).</summary>
    private const int ShockwavePoolSize = 36;

    /// <summary>
    /// On the room test (world one's manifest, every record's pool): a first launch's tutorial run would map
    /// every spawn type to its two beginner monsters.
    /// </summary>
    public static int Run()
    {
        using var launch = RoomTestLaunch.Start(RunBench.Dt);
        return launch.Hero is null ? 2 : Run(launch.Runtime, launch.Physics);
    }

    private static int Run(Runtime runtime, CountingPhysics physics)
    {
        var container = (DiContainer)runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var spawner = container.Resolve<MonsterSpawner>();
        var manifest = container.Resolve<WorldSettings>().monsterManifest!;
        var room = container.Resolve<WorldManager>().CurrentLevel!;
        var perks = container.Resolve<PerkManager>();
        var factory = container.Resolve<Bullet.Factory>();
        container.Resolve<PlayerView>().Controller.GrantEndOfLevelImmunity();
        var types = manifest.entries.Select(e => e.spawnType!).ToArray();
        var floorY = room.PlayerSpawnLocation!.Position.Y;
        var x0 = room.Transform.Position.X + 6f;
        var monsters = new MonsterActorFacade[Monsters];
        for (var i = 0; i < Monsters; i++)
        {
            var monster = monsters[i] = spawner.Spawn(types[i % types.Length])!;
            monster.Transform.Position = new Vector3(x0 + ((i % 15) * 6f), floorY + 2f + ((i / 15) * 12f), 0f);
            if (room.tileManager is { } tiles)
                monster.SetTileManager(tiles);
            monster.ApplyDifficulty(room.GetDifficulty()!.MonsterModifiers);
            monster.OnEntryComplete();
            monster.hp = float.MaxValue / 4f;
        }

        var graphs = monsters.Select(m => m.behaviourTreeOwner!.Graph!).Distinct().Count();

        // The hero's pool is sized for the hero; the bench's own bullets come on top, so it is grown for them
        // once here (and the hero's volleys still find spare ones).
        var spare = new Bullet[Bullets + HeroWeaponInstaller.BulletPoolSize];
        for (var i = 0; i < spare.Length; i++)
            spare[i] = factory.Create();
        foreach (var b in spare)
            b.Dispose();

        // The bench's own bullets strike walls and monsters far more often than the hero's gun could, so the
        // impact pools are grown once for that load too, as the bullet pool is above.
        var bulletId = spare[0].BulletId;
        GrowImpacts(container.Resolve<BulletHitLevelFxSpawner>(), bulletId);
        GrowImpacts(container.Resolve<BulletHitCharacterFxSpawner>(), bulletId);
        GrowShockwaves(container.Resolve<_Wickerby.Scripts.Core.Enemy.Shockwave.ShockwaveElementSpawner>(), container.Resolve<_Wickerby.Scripts.Content.GameContent>());

        var bullets = new Bullet[Bullets];
        var world = PhysicsWorld.Of(runtime);
        var muzzles = Muzzles(world, new Vector3(room.Transform.Position.X + 50f, floorY + 12f, 0f));
        int next = 0;
        var clear = new bool?[muzzles.Length];
        void KeepFlying()
        {
            // A muzzle's answer holds for the whole refill: new bullets are on no layer the check looks at.
            Array.Clear(clear);
            // A spent bullet goes back to the pool and may come out again for another slot: let go of every
            // spent one first, so each slot holds its own bullet.
            for (var i = 0; i < Bullets; i++)
            {
                if (bullets[i] is { IsLive: false })
                    bullets[i] = null!;
            }

            for (var i = 0; i < Bullets; i++)
            {
                if (bullets[i] is not null)
                    continue;
                // A bullet fired inside a monster hits it in its first step: with a monster standing on a muzzle,
                // every refill would die at once and throw an impact, some hundred a frame, and the impact pools
                // would grow to that burst. So a spent bullet is fired again from a clear muzzle, or waits a frame.
                if (ClearMuzzle(world, muzzles, clear, next) is not { } muzzle)
                    break;
                float a = (next++ * 2.39996f) % (2f * MathF.PI);
                bullets[i] = factory.Create();
                bullets[i].Init(perks, 1f, null, muzzle, new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }

        var renderer = new NullRenderer();
        using var trees = new TimedTreeRunner(runtime);

        // BUSY_WARMUP_FRAMES shortens the warm-up while investigating; judge with the full one.
        var warmup = int.TryParse(Environment.GetEnvironmentVariable("BUSY_WARMUP_FRAMES"), out var frames) ? frames : Warmup;

        // Three minutes of play first: the pools of texts and effects grow until as many are out as the room keeps
        // busy. The room's own end sweeps every live bullet once, so the refilled volleys run in step for a while.
        for (var i = 0; i < warmup; i++)
        {
            KeepFlying();
            runtime.Step(RunBench.Dt);
            runtime.Draw(renderer);
            world.TouchingBodyCount();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        const int measured = 3_000;
        var times = new long[measured];
        long steps = 0, touching = 0, inFlight = 0;
        long refillTicks = 0, stepTicks = 0;
        physics.Bytes = 0;
        physics.Ticks = 0;
        trees.Ticks = 0;
        trees.Bytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            KeepFlying();
            var refilled = Stopwatch.GetTimestamp();
            runtime.Step(RunBench.Dt);
            var stepped = Stopwatch.GetTimestamp();
            runtime.Draw(renderer);
            times[i] = Stopwatch.GetTimestamp() - start;
            refillTicks += refilled - start;
            stepTicks += stepped - refilled;

            // Counted between the timed frames; the counts allocate nothing.
            steps += runtime.Time.PhysicsStepsThisFrame;
            touching += world.TouchingBodyCount() * (long)runtime.Time.PhysicsStepsThisFrame;
            for (var b = 0; b < Bullets; b++)
                inFlight += bullets[b] is { IsLive: true } ? 1 : 0;
        }

        var outside = GC.GetAllocatedBytesForCurrentThread() - before - physics.Bytes;
        var recording = new RecordingRenderer();
        runtime.Draw(recording);
        var primitives = recording.Calls.Count(c => c.Kind != DrawKind.Text);
        var (median, p99) = RunBench.Summarise(times);
        var speed = measured * RunBench.Dt / (times.Sum() / (double)Stopwatch.Frequency);
        var perFrame = (double)outside / measured;
        var perBody = touching == 0 ? 0d : (double)physics.Bytes / touching;
        Console.WriteLine($"busy room: {Monsters} monsters, {(double)inFlight / measured:0} of {Bullets} bench bullets in flight on average, {measured} frames (step and draw)");
        // The 60x real-time goal is the monsters' weapons' to meet; until then the factor is printed, not judged.
        Console.WriteLine($"simulated seconds per wall second: {speed:0}x (goal >= 60x with the monsters' weapons, not judged yet)");
        double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency / measured;
        var drawTicks = times.Sum() - refillTicks - stepTicks;
        Console.WriteLine($"per frame: refill {Micros(refillTicks):0.0} us, step {Micros(stepTicks):0.0} us (physics world {Micros(physics.Ticks):0.0} us, behaviour trees {Micros(trees.Ticks):0.0} us, callbacks and the rest {Micros(stepTicks - physics.Ticks - trees.Ticks):0.0} us), draw {Micros(drawTicks):0.0} us");
        var ok = Goal($"time per frame: median {median:0.0} us, p99 {p99:0.0} us", p99 <= 3 * median, "p99 <= 3x median");
        ok &= Goal($"bytes per frame outside the physics step: {perFrame:0.##}", outside == 0, "0");
        ok &= Goal($"physics step: {(double)physics.Bytes / Math.Max(1, steps):0.##} B per step, {(double)touching / Math.Max(1, steps):0} touching bodies, {perBody:0.##} B per touching body", perBody <= 128, "<= 128 B");
        ok &= Goal($"behaviour trees per frame ({Monsters} monsters on {graphs} graphs, and the hero's): {trees.Ticks * 1_000_000.0 / Stopwatch.Frequency / measured:0.0} us, {(double)trees.Bytes / measured:0.##} B", trees.Bytes == 0, "0 B");
        ok &= Goal($"draw primitives per frame: {primitives}", primitives <= 4_000, "<= 4,000");
        ok &= AnimationLine(monsters, measured);

        // The HUD's own figures, with its bars, counter, circle and a banner busy.
        ok &= BusyHudLine.Measure(runtime, physics, monsters, KeepFlying, renderer, Goal);
        return ok ? 0 : 1;
    }

    // Two slammers of the thirty can slam together now and then, more columns at once than the pool starts
    // with; like the impacts, the pool is grown once for the room's busiest moment.
    private static void GrowShockwaves(_Wickerby.Scripts.Core.Enemy.Shockwave.ShockwaveElementSpawner spawner, _Wickerby.Scripts.Content.GameContent content)
    {
        foreach (var config in content.Set.All<_Wickerby.Scripts.Core.Enemy.Shockwave.TileShockwaveConfig>())
        {
            var elements = new _Wickerby.Scripts.Core.Enemy.Shockwave.ShockwaveElement?[ShockwavePoolSize];
            for (var i = 0; i < elements.Length; i++)
                elements[i] = spawner.Spawn(config.tileShockwaveId);
            foreach (var element in elements)
                element?.Dispose();
        }
    }

    private static void GrowImpacts(BulletFxSpawner spawner, _Wickerby.Data.Id.BulletId? id)
    {
        var effects = new MonoEffect?[ImpactPoolSize];
        for (var i = 0; i < effects.Length; i++)
            effects[i] = spawner.Spawn(id);
        foreach (var effect in effects)
            effect?.Dispose();
    }

    // The animation managers' own share of a physics step ("movementSpeed" from the body), timed apart from the
    // frame: as many steps as the measured frames took, all monsters each step.
    private static bool AnimationLine(MonsterActorFacade[] monsters, int steps)
    {
        var managers = monsters.Select(m => m.MonsterView!.animationManager!).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var s = 0; s < steps; s++)
        {
            for (var m = 0; m < managers.Length; m++)
                managers[m].UpdateAnimationMovementSpeed();
        }

        var micros = (Stopwatch.GetTimestamp() - start) * 1_000_000.0 / Stopwatch.Frequency / steps;
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / steps;
        return Goal($"monster animation per physics step ({managers.Length} monsters): {micros:0.00} us, {bytes:0.##} B", bytes == 0, "0 B");
    }

    // Muzzles in open air about the room's middle, away from the level's tiles; the middle first.
    private static Vector3[] Muzzles(PhysicsWorld world, Vector3 middle)
    {
        var found = new List<Vector3>();
        for (var dx = -24f; dx <= 24f && found.Count < MuzzleCount; dx += 12f)
        {
            for (var dy = 0f; dy <= 12f && found.Count < MuzzleCount; dy += 6f)
            {
                var point = middle + new Vector3(dx, dy, 0f);
                if (!world.CheckCircle(new Vector2(point.X, point.Y), MuzzleClearance, LayerConstants.LevelMask))
                    found.Add(point);
            }
        }

        return found.Count > 0 ? [.. found] : [middle];
    }

    // The first muzzle, from the refill's own turn on, with no monster within reach of a new bullet; each
    // muzzle is checked once per refill (`clear` keeps its answers).
    private static Vector3? ClearMuzzle(PhysicsWorld world, Vector3[] muzzles, bool?[] clear, int turn)
    {
        for (var k = 0; k < muzzles.Length; k++)
        {
            var m = (turn + k) % muzzles.Length;
            var point = muzzles[m];
            clear[m] ??= !world.CheckCircle(new Vector2(point.X, point.Y), MuzzleClearance, LayerConstants.EnemiesMask | LayerConstants.KnockedbackEnemyMask);
            if (clear[m] == true)
                return point;
        }

        return null;
    }

    private static bool Goal(string line, bool met, string goal)
    {
        Console.WriteLine($"{line} (goal {goal}: {(met ? "met" : "NOT MET")})");
        return met;
    }
}
