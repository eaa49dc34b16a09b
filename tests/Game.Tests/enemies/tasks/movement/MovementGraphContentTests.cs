/*
 * Replaces one graph file in a copy of the game's content and loads everything through
 * GameContent.Load. The first test puts every listed task into that graph and checks the node
 * count, some values given in the file and some defaults. The second puts in a single faulty node
 * and expects a ContentException that names the file, the field and the reason. Both build the
 * file's text with WithNodes, which fixes the index at which the inserted nodes begin.
 */
using _Wickerby.Scripts.Content;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Tweening;
using Game.Tests.foundation.content;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>Graph files name the movement tasks by their short names and give their parameters; a missing or impossible value stops the load at its field.</summary>
public class MovementGraphContentTests
{
    /// <summary>
    /// The path is relative to the content root and doubles as the file name expected in an error;
    /// the loaded graph is looked up by the bare name "monster-knockback".
    /// </summary>
    private const string Graph = "behaviours/monster-knockback.json";

    /// <summary>
    /// A "name" binds a parameter to a blackboard key, and a "value" gives it directly. Grid
    /// directions are written as arrays such as [1, 0], whereas the velocities use an object with X
    /// and Y. Adding or removing an entry changes the count in the test below.
    /// </summary>
    private const string EveryTask = """
        { "$type": "SetVelocity", "velocity": { "value": { "X": 1, "Y": 0 } } },
        { "$type": "SetGameActorVelocity", "velocity": { "value": { "X": 1, "Y": 0 } } },
        { "$type": "SetGameActorKinematic", "kinematicState": { "value": false } },
        { "$type": "InverseVelocity" },
        { "$type": "SetIgnoreOneWayPlatforms", "ignoreOneWayPlatforms": true },
        { "$type": "MoveInMovementDirection", "movementDirection": { "name": "movementDirection" }, "speed": { "value": 6 } },
        { "$type": "MoveInMoveDirection", "movementDirection": { "name": "gridDirection" } },
        { "$type": "MoveInMoveDirection2D", "movementDirection": { "name": "flyDirection" } },
        { "$type": "FlyInMovementDirection", "movementDirection": { "name": "flyDirection" }, "speed": { "value": 4 } },
        { "$type": "FlyTowardPlayerView", "playerView": { "name": "playerView" } },
        { "$type": "MoveInCompassDirectionTowards", "targetTileLocation": { "name": "heroCell" } },
        { "$type": "PickMovementDirection", "saveMovementDirection": { "name": "gridDirection" },
          "allowedMovementDirections": { "value": [ [1, 0], [-1, 0] ] },
          "preferMovementTowardsTarget": true, "tileTarget": { "name": "heroCell" } },
        { "$type": "PickRandomMovementDirection", "direction": { "name": "flyDirection" } },
        { "$type": "MoveAwayFromWall", "lookDirection": "Facing", "speed": { "value": 3 } },
        { "$type": "Pounce", "pounceTarget": { "name": "playerView" } },
        { "$type": "WaitForGroundedWhileHandlingPlayerImpact" },
        { "$type": "ScaleWall", "jumpTarget": { "name": "scaleTarget" } },
        { "$type": "TweenJumpToTarget", "jumpTarget": { "name": "heroCell" }, "characterHeightOffset": { "value": 0.5 } },
        { "$type": "TweenToTilePosition", "tilePosition": { "name": "heroCell" }, "offset": { "value": [0, 0] }, "easing": "Linear" },
        { "$type": "PouncePlayerPosition", "playerView": { "name": "playerView" } }
        """;

    /// <summary>
    /// The knockback check takes index 0, so the first inserted node is root.children[1], the path
    /// the error cases rely on. With two dollar signs, single braces stay plain JSON and only
    /// double braces insert text.
    /// </summary>
    private static string WithNodes(string nodes) =>
        $$"""{ "root": { "$type": "Sequence", "children": [ { "$type": "CheckForUnappliedKnockbacks" }, {{nodes}} ] } }""";

    [Fact]
    public void A_graph_with_every_movement_task_loads_with_its_values()
    {
        using var content = new ContentCopy();
        // The file must be in place before Load is called, because the load reads the graph from
        // the copy's root.
        File.WriteAllText(content.PathOf(Graph), WithNodes(EveryTask));
        var graph = GameContent.Load(content.Root).Set.Get<BehaviourGraph>("monster-knockback")!;
        var nodes = new List<BehaviourNode>();
        graph.VisitNodes((node, _) => nodes.Add(node));

        // The 20 tasks listed above and the knockback check make 21; the subtracted node is the
        // root sequence.
        Assert.Equal(21, nodes.Count - 1);
        var pick = nodes.OfType<PickMovementDirection>().Single();
        Assert.Equal([new Vector2Int(1, 0), new Vector2Int(-1, 0)], pick.allowedMovementDirections.value!);
        // The graph does not give this key, so the check pins the default.
        Assert.True(pick.preferMovementAwayFromObstacles);
        var slide = nodes.OfType<TweenToTilePosition>().Single();
        // Only the easing comes from the graph. The duration of 0.75 and the flag are defaults, so
        // changing them in the task breaks this line.
        Assert.Equal((Ease.Linear, 0.75f, true), (slide.easing, slide.duration.value, slide.disableKinematicOnCompletion));
        Assert.Equal(LookDirection.Facing, nodes.OfType<MoveAwayFromWall>().Single().lookDirection);
    }

    /// <summary>
    /// The three cases fail at different points: a required key is absent, a value has the wrong
    /// shape, and a well-formed value is out of range. The wrong shape is reported one level
    /// deeper, at the parameter's value.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "TweenJumpToTarget", "characterHeightOffset": { "value": 0 } }""", "root.children[1].jumpTarget", "the key is missing")]
    [InlineData("""{ "$type": "MoveInMoveDirection", "movementDirection": { "value": { "X": 1, "Y": 0 } } }""", "root.children[1].movementDirection.value", "expected Vector2Int")]
    [InlineData("""{ "$type": "TweenToTilePosition", "tilePosition": { "value": [0, 0] }, "offset": { "value": [0, 0] }, "duration": { "value": -1 } }""", "root.children[1].duration", "less than 0 seconds")]
    public void A_movement_task_without_a_needed_value_or_with_an_impossible_one_stops_the_load(string node, string field, string message)
    {
        using var content = new ContentCopy();
        File.WriteAllText(content.PathOf(Graph), WithNodes(node));
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // The exception carries a collection of errors, so one single entry has to match in file,
        // field and message together.
        Assert.Contains(e.Errors, error => error.File == Graph && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
