using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Injection;
using Engine.Runtime;

/// <summary>
/// What the monster task benches share: one monster on the floor of the run's first room near the hero, and a
/// task run as the whole graph of its own tree many times in a row, timed and its bytes counted.
/// </summary>
internal static class MonsterTaskBench
{
    private const int Warmup = 2_000;
    private const int Evaluations = 20_000;

    public static (MonsterActorFacade Monster, PlayerView Hero) PlaceMonster(Runtime runtime)
    {
        var container = (DiContainer)runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var room = container.Resolve<WorldManager>().CurrentLevel!;
        var hero = container.Resolve<PlayerView>();
        var manifest = container.Resolve<WorldSettings>().monsterManifest!;
        var monster = container.Resolve<MonsterSpawner>().Spawn(manifest.entries[0].spawnType!)!;
        monster.SetTileManager(room.tileManager!);
        monster.Transform.Position = room.PlayerSpawnLocation!.Position + new Vector3(9f, 1f, 0f);
        for (var i = 0; i < 30; i++)
            runtime.Step(RunBench.Dt);
        return (monster, hero);
    }

    /// <summary>Prints the task's time and bytes per <paramref name="unit"/>; false when it allocated.</summary>
    public static bool Measure(string name, BehaviourNode task, MonsterActorFacade monster, Blackboard blackboard, string unit)
    {
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = true }, monster.SceneObject, blackboard: blackboard);
        tree.Start();
        var answer = tree.Tick(RunBench.Dt);

        // The warm-up runs the very loop that is measured, so the loop itself is compiled by then.
        Ticks(tree, Warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ticks = Ticks(tree, Evaluations);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        tree.Stop();
        var ok = bytes == 0;
        Console.WriteLine($"{name}: {ticks * 1e9 / Stopwatch.Frequency / Evaluations:0} ns, {(double)bytes / Evaluations:0.##} B per {unit} ({answer}){(ok ? "" : "  NOT MET: 0 B")}");
        return ok;
    }

    private static long Ticks(BehaviourTree tree, int count)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
            tree.Tick(RunBench.Dt);
        return Stopwatch.GetTimestamp() - start;
    }
}
