/*
 * Times perception conditions one after another against a single placed monster and turns the
 * results into an exit code. Run gets the monster and hero from MonsterTaskBench.PlaceMonster,
 * then hands each condition to MonsterTaskBench.Measure with a blackboard of its own. The
 * conditions read their inputs through names bound to that blackboard, so a name used in the case
 * table must also be added in the loop. The monster is shared by the cases, and the runtime is not
 * stepped between them.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Runtime;

/// <summary>
/// The monsters' perception conditions in the first room of the run: one monster on the floor near the hero,
/// each condition as the whole graph of its own tree, evaluated many times in a row. Prints time and bytes per
/// evaluation for each; exit code 1 when one allocated.
/// </summary>
internal static class PerceptionBench
{
    public static int Run(Runtime runtime)
    {
        var (monster, hero) = MonsterTaskBench.PlaceMonster(runtime);

        // Building the tasks and their lists here keeps those allocations out of the counted
        // bytes, since Measure starts counting only after its warm-up.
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
            // A new blackboard per case keeps a value written by one condition, such as the wall
            // normal, from reaching the next.
            var blackboard = new Blackboard();
            blackboard.Add<IPlayerView>("playerView", hero);
            blackboard.Add("normal", Vector2.Zero);
            // The target is the monster's own cell, read anew for each case.
            blackboard.Add("target", monster.GetGridPosition());
            // The non-short-circuiting |= still measures the remaining cases after one has
            // allocated, so one failure does not cut the printout short.
            failed |= !MonsterTaskBench.Measure(name, task, monster, blackboard, "evaluation");
        }

        return failed ? 1 : 0;
    }
}
