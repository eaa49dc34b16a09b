using System.Diagnostics;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Runtime;

/// <summary>
/// The monsters' perception conditions in the first room of the run: one monster on the floor near the hero,
/// each condition as the whole graph of its own tree, evaluated many times in a row. Prints time and bytes per
/// evaluation for each; exit code 1 when one allocated.
/// </summary>
internal static class PerceptionBench
{
    private const int Warmup = 2_000;
    private const int Evaluations = 20_000;

    public static int Run(Runtime runtime)
    {
        var container = (DiContainer)runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
        var room = container.Resolve<WorldManager>().CurrentLevel!;
        var hero = container.Resolve<_Wickerby.Scripts.Core.Player.PlayerView>();
        var manifest = container.Resolve<WorldSettings>().monsterManifest!;
        var monster = container.Resolve<MonsterSpawner>().Spawn(manifest.entries[0].spawnType!)!;
        monster.SetTileManager(room.tileManager!);
        var spawn = room.PlayerSpawnLocation!.Position;
        monster.Transform.Position = spawn + new Vector3(9f, 1f, 0f);
        for (var i = 0; i < 30; i++)
            runtime.Step(RunBench.Dt);

        var cases = new (string Name, BehaviourNode Task)[]
        {
            ("CanSeeTarget2DOnLayer", new CanSeeTarget2DOnLayer { target = BlackboardParameter<GameActor>.Bound("playerView"), awarnessDistance = 5f }),
            ("CanSeeWall", new CanSeeWall()),
            ("CanSeeWallTiles (3 offsets)", new CanSeeWallTiles { lookPositionOffsets = new List<Vector3> { new(0f, 10f, 0f), new(0f, 12f, 0f), new(0f, 2f, 0f) } }),
            ("CanSeeWallInDirection", new CanSeeWallInDirection { checkDirection = new Vector2(-1f, 0f), cacheNormal = true, wallNormal = BlackboardParameter<Vector2>.Bound("normal") }),
            ("CanSeeHole", new CanSeeHole()),
            ("CanScaleWall", new CanScaleWall { scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") }),
            ("CanScaleWall2", new CanScaleWall2 { overrideLookDistance = true, lookDistance = 9f, scaleTarget = BlackboardParameter<Vector3Int>.Bound("target") }),
            ("CheckForBlockingWalls", new CheckForBlockingWalls { overrideAgentHeight = true, height = 2 }),
            ("CheckForObstaclesInVelocityDirection", new CheckForObstaclesInVelocityDirection()),
            ("CheckWithDistanceToPlayer", new CheckWithDistanceToPlayer { playerView = BlackboardParameter<IPlayerView>.Bound("playerView"), maxDistance = 20f }),
            ("IsWithinManhattanDistance", new IsWithinManhattanDistance { targetTileLocation = BlackboardParameter<Vector3Int>.Bound("target") }),
            ("IsMoving", new IsMoving()),
            ("IsGrounded", new IsGrounded()),
            ("HasAmountOfTimePassedAfterPlayerActivation", new HasAmountOfTimePassedAfterPlayerActivation { playerView = BlackboardParameter<IPlayerView>.Bound("playerView"), delayTime = 1f }),
        };

        var failed = false;
        foreach (var (name, task) in cases)
        {
            var blackboard = new Blackboard();
            blackboard.Add<IPlayerView>("playerView", hero);
            blackboard.Add("normal", Vector2.Zero);
            blackboard.Add("target", monster.GetGridPosition());
            var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = true }, monster.SceneObject, blackboard: blackboard);
            tree.Start();
            var answer = tree.Tick(RunBench.Dt);
            for (var i = 0; i < Warmup; i++)
                tree.Tick(RunBench.Dt);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Evaluations; i++)
                tree.Tick(RunBench.Dt);
            var ticks = Stopwatch.GetTimestamp() - start;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            tree.Stop();
            var ok = bytes == 0;
            failed |= !ok;
            Console.WriteLine($"{name}: {ticks * 1e9 / Stopwatch.Frequency / Evaluations:0} ns, {(double)bytes / Evaluations:0.##} B per evaluation ({answer}){(ok ? "" : "  NOT MET: 0 B")}");
        }

        return failed ? 1 : 0;
    }
}
