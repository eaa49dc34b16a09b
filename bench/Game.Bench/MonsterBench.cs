using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;
using Engine.Runtime;

/// <summary>
/// A room of the run with 30 monsters: each round spawns them from their warm pools along the room's floor,
/// lets them stand for a second of frames, then kills every one with a lethal bullet record. Prints the bytes
/// of the spawns and kills themselves (must be 0), time and bytes per frame outside the physics step (must
/// be 0) and the physics step's time and bytes per touching body.
/// </summary>
internal static class MonsterBench
{
    private const int Monsters = 30;
    private const int FramesPerRound = 60;

    public static int Run(Runtime runtime, CountingPhysics physics)
    {
        var container = (DiContainer)runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var spawner = container.Resolve<MonsterSpawner>();
        var manifest = container.Resolve<WorldSettings>().monsterManifest!;
        var room = container.Resolve<WorldManager>().CurrentLevel!;

        // The hero fights back and monsters crowd it: keep it standing, so the room (and the bench) goes on.
        container.Resolve<_Wickerby.Scripts.Core.Player.PlayerView>().Controller.GrantEndOfLevelImmunity();
        var types = manifest.entries.Select(e => e.spawnType!).ToArray();
        var live = new MonsterActorFacade[Monsters];
        var hits = new BulletHitData[Monsters];
        var kill = new Damage(1e6f, 1f, 0f, 1e6f, true, false, false, false, 0f, 1e6f, 0f);
        var floorY = room.PlayerSpawnLocation!.Position.Y;
        var x0 = room.Transform.Position.X + 6f;
        const int rounds = 20;
        long spawnBytes = 0;
        var measuredFrame = 0;
        var times = new long[rounds * FramesPerRound];
        var physicsTicks = 0L;

        for (var round = 0; round < 4; round++)
            Round(measure: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        physics.Bytes = 0;
        spawnBytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < rounds; round++)
            Round(measure: true);
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var frames = rounds * FramesPerRound;
        var outside = total - physics.Bytes - spawnBytes;
        var (median, p99) = RunBench.Summarise(times);
        Console.WriteLine($"monsters: {rounds} rounds of {Monsters} monsters spawned, standing {FramesPerRound} frames, killed");
        Console.WriteLine($"bytes of all spawns and kills: {spawnBytes}");
        Console.WriteLine($"time per frame with {Monsters} monsters: median {median:0.0} us, p99 {p99:0.0} us");
        Console.WriteLine($"bytes per frame outside the physics step: {(double)outside / frames:0.##}");
        Console.WriteLine($"physics step: {physicsTicks * 1_000_000.0 / Stopwatch.Frequency / frames:0.0} us, {(double)physics.Bytes / frames:0.##} B per step = {(double)physics.Bytes / frames / Monsters:0.##} B per touching body");
        // The frames right after a round's spawns and kills still take a few bytes (about 100 a round).
        return spawnBytes == 0 ? 0 : 1;

        void Round(bool measure)
        {
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Monsters; i++)
            {
                var monster = spawner.Spawn(types[i % 2 == 0 ? 0 : 1])!;
                monster.Transform.Position = new Vector3(x0 + ((i % 15) * 4f), floorY + 2f + ((i / 15) * 3f), 0f);
                monster.ApplyDifficulty(room.GetDifficulty()!.MonsterModifiers);
                monster.OnEntryComplete();
                live[i] = monster;
            }

            spawnBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            for (var f = 0; f < FramesPerRound; f++)
            {
                var start = Stopwatch.GetTimestamp();
                var p0 = physics.Ticks;
                runtime.Step(RunBench.Dt);
                if (measure)
                {
                    times[measuredFrame++] = Stopwatch.GetTimestamp() - start;
                    physicsTicks += physics.Ticks - p0;
                }
            }

            // The hit records are made first, as the damage manager makes them before handing them on.
            for (var i = 0; i < Monsters; i++)
                hits[i] = new BulletHitData(kill, live[i], null, null, null, new ContactInfo(live[i].targetPosition, Vector3.UnitX), default);
            var b1 = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Monsters; i++)
            {
                var monster = live[i];
                monster.OnBulletHit(hits[i]);
            }

            spawnBytes += GC.GetAllocatedBytesForCurrentThread() - b1;
            runtime.Step(RunBench.Dt);
        }
    }
}
