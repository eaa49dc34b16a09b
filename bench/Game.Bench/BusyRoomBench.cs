using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;

/// <summary>
/// The reference busy room: the room test's room with 30 monsters standing in it (each running its graph) and
/// 200 hero bullets kept in flight from their warm pool (a spent one is fired again), the hero's own tree
/// firing too, drawn every frame. Prints simulated seconds per wall second, frame time (median and p99),
/// bytes per frame outside the physics step (goal 0), bytes per step per touching body, and draw primitives.
/// </summary>
internal static class BusyRoomBench
{
    private const int Monsters = 30;
    private const int Bullets = 200;

    public static int Run(Runtime runtime, CountingPhysics physics)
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
        for (var i = 0; i < Monsters; i++)
        {
            var monster = spawner.Spawn(types[i % types.Length])!;
            monster.Transform.Position = new Vector3(x0 + ((i % 15) * 6f), floorY + 2f + ((i / 15) * 12f), 0f);
            monster.ApplyDifficulty(room.GetDifficulty()!.MonsterModifiers);
            monster.OnEntryComplete();
            monster.hp = float.MaxValue / 4f;
        }

        var bullets = new Bullet[Bullets];
        var centre = new Vector3(room.Transform.Position.X + 50f, floorY + 12f, 0f);
        int next = 0;
        void KeepFlying()
        {
            for (var i = 0; i < Bullets; i++)
            {
                if (bullets[i] is { IsLive: true })
                    continue;
                float a = (next++ * 2.39996f) % (2f * MathF.PI);
                bullets[i] = factory.Create();
                bullets[i].Init(perks, 1f, null, centre, new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }

        var renderer = new NullRenderer();
        for (var i = 0; i < 600; i++)
        {
            KeepFlying();
            runtime.Step(RunBench.Dt);
            runtime.Draw(renderer);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        const int measured = 3_000;
        var times = new long[measured];
        physics.Bytes = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.GetTimestamp();
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            KeepFlying();
            runtime.Step(RunBench.Dt);
            runtime.Draw(renderer);
            times[i] = Stopwatch.GetTimestamp() - start;
        }

        var wallSeconds = Stopwatch.GetElapsedTime(wall).TotalSeconds;
        var outside = GC.GetAllocatedBytesForCurrentThread() - before - physics.Bytes;
        var recording = new RecordingRenderer();
        runtime.Draw(recording);
        var primitives = recording.Calls.Count(c => c.Kind != DrawKind.Text);
        var (median, p99) = RunBench.Summarise(times);
        Console.WriteLine($"busy room: {Monsters} monsters, {Bullets} bullets in flight, {measured} frames (step and draw)");
        Console.WriteLine($"simulated seconds per wall second: {measured * RunBench.Dt / wallSeconds:0}x");
        Console.WriteLine($"time per frame: median {median:0.0} us, p99 {p99:0.0} us");
        Console.WriteLine($"bytes per frame outside the physics step: {(double)outside / measured:0.##}");
        Console.WriteLine($"physics step: {(double)physics.Bytes / measured:0.##} B per frame = {(double)physics.Bytes / measured / (Monsters + Bullets + 1):0.##} B per body");
        Console.WriteLine($"draw primitives per frame: {primitives}");
        return outside == 0 && primitives <= 4_000 ? 0 : 1;
    }
}
