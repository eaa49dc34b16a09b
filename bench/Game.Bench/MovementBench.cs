using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Mathematics;
using Engine.Runtime;

/// <summary>
/// The monsters' movement actions that end at once (the ones a graph runs every frame) in the first room of
/// the run: one monster on the floor near the hero, each action as the whole graph of its own tree, run many
/// times in a row. Prints time and bytes per run for each; exit code 1 when one allocated.
/// </summary>
internal static class MovementBench
{
    public static int Run(Runtime runtime)
    {
        var (monster, hero) = MonsterTaskBench.PlaceMonster(runtime);

        var compass = new List<Vector2Int> { new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) };
        var cases = new (string Name, BehaviourNode Task)[]
        {
            ("SetVelocity", new SetVelocity { velocity = new Vector2(1f, 0f) }),
            ("InverseVelocity", new InverseVelocity()),
            ("MoveInMovementDirection", new MoveInMovementDirection { movementDirection = BlackboardParameter<float>.Bound("movementDirection"), speed = 6f }),
            ("MoveInMoveDirection", new MoveInMoveDirection { movementDirection = BlackboardParameter<Vector2Int>.Bound("gridDirection") }),
            ("MoveInMoveDirection2D", new MoveInMoveDirection2D { movementDirection = BlackboardParameter<Vector2>.Bound("flyDirection") }),
            ("FlyInMovementDirection", new FlyInMovementDirection { movementDirection = BlackboardParameter<Vector2>.Bound("flyDirection"), speed = 4f }),
            ("FlyTowardPlayerView", new FlyTowardPlayerView { playerView = BlackboardParameter<IPlayerView>.Bound("playerView") }),
            ("MoveInCompassDirectionTowards", new MoveInCompassDirectionTowards { targetTileLocation = BlackboardParameter<Vector3Int>.Bound("heroCell") }),
            ("PickMovementDirection (8 directions, both filters)", new PickMovementDirection
            {
                saveMovementDirection = BlackboardParameter<Vector2Int>.Bound("gridDirection"),
                allowedMovementDirections = compass,
                preferMovementTowardsTarget = true,
                tileTarget = BlackboardParameter<Vector3Int>.Bound("heroCell"),
            }),
            ("PickRandomMovementDirection", new PickRandomMovementDirection { direction = BlackboardParameter<Vector2>.Bound("flyDirection") }),
        };

        var failed = false;
        foreach (var (name, task) in cases)
        {
            var blackboard = new Blackboard();
            blackboard.Add<IPlayerView>("playerView", hero);
            blackboard.Add("movementDirection", -1f);
            blackboard.Add("gridDirection", new Vector2Int(1, 0));
            blackboard.Add("flyDirection", new Vector2(0.6f, 0.8f));
            blackboard.Add("heroCell", monster.GetGridPosition() + new Vector3Int(-3, 2));
            failed |= !MonsterTaskBench.Measure(name, task, monster, blackboard, "run");
        }

        return failed ? 1 : 0;
    }
}
