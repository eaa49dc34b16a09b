using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Injection;
using Engine.Runtime;

/// <summary>
/// A room of the run with 30 monsters: each round spawns them from their warm pools along the room's floor,
/// lets them stand for a second of frames, then kills every one with a lethal bullet record, and ends as a
/// room does: the pickups go back to their pools and the pending drops are committed. Judges the bytes of
/// the spawns, kills and pickup returns (goal 0) and the bytes per frame outside the physics step (goal 0);
/// prints the time per frame and the physics step's time and bytes per monster. Exits 1 when a goal is missed.
/// </summary>
internal static class MonsterBench
{
    private const int Monsters = 30;
    private const int FramesPerRound = 60;
    // A round lasts about a second and the action camera's dead weight for a killed monster 3.5 s, so its
    // stock of dead weights reaches its size in the fifth round.
    private const int WarmupRounds = 8;
    private const int Rounds = 20;

    public static int Run(Runtime runtime, CountingPhysics physics)
    {
        var container = (DiContainer)runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var spawner = container.Resolve<MonsterSpawner>();
        var manifest = container.Resolve<WorldSettings>().monsterManifest!;
        var room = container.Resolve<WorldManager>().CurrentLevel!;
        var loot = container.Resolve<LootRegistry>().Items;
        var drops = container.Resolve<LootDropManager>();

        // The hero fights back and monsters crowd it: keep it standing, so the room (and the bench) goes on.
        container.Resolve<_Wickerby.Scripts.Core.Player.PlayerView>().Controller.GrantEndOfLevelImmunity();
        var types = manifest.entries.Select(e => e.spawnType!).ToArray();
        var live = new MonsterActorFacade[Monsters];
        var hits = new BulletHitData[Monsters];
        var kill = new Damage(1e6f, 1f, 0f, 1e6f, true, false, false, false, 0f, 1e6f, 0f);
        var floorY = room.PlayerSpawnLocation!.Position.Y;
        var x0 = room.Transform.Position.X + 6f;
        var measuring = false;
        long spawnBytes = 0, frameBytes = 0, physicsBytes = 0, physicsTicks = 0;
        var frames = 0;
        var times = new long[Rounds * (FramesPerRound + 1)];

        for (var round = 0; round < WarmupRounds; round++)
            Round();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        measuring = true;
        for (var round = 0; round < Rounds; round++)
            Round();

        var (median, p99) = RunBench.Summarise(times);
        var perFrame = (double)frameBytes / frames;
        Console.WriteLine($"monsters: {Rounds} rounds of {Monsters} monsters spawned, standing {FramesPerRound} frames, killed");
        var ok = Goal($"bytes of all spawns, kills and pickup returns: {spawnBytes}", spawnBytes == 0, "0");
        Console.WriteLine($"time per frame with {Monsters} monsters: median {median:0.0} us, p99 {p99:0.0} us");
        ok &= Goal($"bytes per frame outside the physics step: {perFrame:0.##}", frameBytes == 0, "0");
        Console.WriteLine($"physics step: {physicsTicks * 1_000_000.0 / Stopwatch.Frequency / frames:0.0} us, {(double)physicsBytes / frames:0.##} B per frame = {(double)physicsBytes / frames / Monsters:0.##} B per monster");
        return ok ? 0 : 1;

        void Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Monsters; i++)
            {
                var monster = spawner.Spawn(types[i % 2 == 0 ? 0 : 1])!;
                monster.Transform.Position = new Vector3(x0 + ((i % 15) * 4f), floorY + 2f + ((i / 15) * 3f), 0f);
                monster.ApplyDifficulty(room.GetDifficulty()!.MonsterModifiers);
                monster.OnEntryComplete();
                live[i] = monster;
            }

            Count(ref spawnBytes, before);
            for (var f = 0; f < FramesPerRound; f++)
                Frame();

            // The hit records are made first, as the damage manager makes them before handing them on.
            for (var i = 0; i < Monsters; i++)
                hits[i] = new BulletHitData(kill, live[i], null, null, null, new ContactInfo(live[i].targetPosition, Vector3.UnitX), default);
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Monsters; i++)
                live[i].OnBulletHit(hits[i]);

            // The room's end: the hero gathers every pickup (newest last, so walk from the end).
            for (var i = loot.Count - 1; i >= 0; i--)
                loot[i].Dispose();
            Count(ref spawnBytes, before);

            // The pending drops are written to the stored run, as leaving a room does; that write is no spawn.
            drops.OnLevelComplete(room);
            Frame();
        }

        void Frame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var physicsBefore = physics.Bytes;
            var ticksBefore = physics.Ticks;
            var start = Stopwatch.GetTimestamp();
            runtime.Step(RunBench.Dt);
            var elapsed = Stopwatch.GetTimestamp() - start;
            var inPhysics = physics.Bytes - physicsBefore;
            if (!measuring)
                return;
            times[frames++] = elapsed;
            physicsTicks += physics.Ticks - ticksBefore;
            physicsBytes += inPhysics;
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - before - inPhysics;
        }

        void Count(ref long total, long before)
        {
            if (measuring)
                total += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static bool Goal(string line, bool met, string goal)
    {
        Console.WriteLine($"{line} (goal {goal}: {(met ? "met" : "NOT MET")})");
        return met;
    }
}
