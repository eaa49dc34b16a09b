/*
 * Writes a behaviour graph as JSON into a temporary content folder, loads it through ContentLoader
 * and inspects the resulting nodes. Loading by itself proves that the type and field names in the
 * file resolve; the assertions then check the child count, a list of vectors and two enumerations.
 * The node types and the graph folder are registered before Load, which needs them to turn "$type"
 * names into tasks.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>Graph files name the perception tasks and their fields as the game reads them.</summary>
public sealed class PerceptionGraphTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each run gets its own folder,
    /// and Dispose deletes it with its contents.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("perception-graphs");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_graph_file_with_every_perception_task_loads_with_its_enumerations_vectors_and_lists()
    {
        // The subfolder has the same name as the one registered for BehaviourGraph below, and the
        // file name without its extension is the key passed to Get.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "behaviours"));
        // The entries deliberately differ in form: parameters are bound by "name", given as a
        // "value" or written bare (maxWallHeight), enumerations appear as text or as a number, and
        // vectors as X/Y objects or as an array. Field names must match the code exactly,
        // including the spelling awarnessDistance.
        File.WriteAllText(Path.Combine(folder.FullName, "behaviours", "looks.json"), """
            { "root": { "$type": "Selector", "children": [
              { "$type": "CanSeeTarget2DOnLayer", "target": { "name": "playerView" }, "awarnessDistance": { "value": 3 }, "offset": { "X": 0, "Y": 1 } },
              { "$type": "CanSeeWall", "lookDirection": "Facing", "lookPositionOffset": { "value": { "X": 0, "Y": 2, "Z": 0 } } },
              { "$type": "CanSeeWallTiles", "lookPositionOffsets": { "value": [ { "X": 0, "Y": 1, "Z": 0 }, { "X": 0, "Y": 4, "Z": 0 } ] } },
              { "$type": "CanSeeWallInDirection", "checkDirection": { "name": "flyDirection" }, "cacheNormal": true, "wallNormal": { "name": "normal" } },
              { "$type": "CanSeeHole", "movementDirection": { "name": "movementDirection" }, "horizontalLookAheadDistance": 1.5 },
              { "$type": "CanScaleWall", "scaleTarget": { "name": "scaleTarget" }, "maxWallHeight": 2 },
              { "$type": "CanScaleWall2", "lookDirection": 0, "scaleTarget": { "name": "scaleTarget" } },
              { "$type": "CheckForBlockingWalls", "lookDirection": "Movement2D", "movementDirection2D": { "value": [1, 0] }, "originMode": "Target", "includeOneWayPlatforms": false },
              { "$type": "CheckForObstaclesInVelocityDirection", "lookDistance": 2 },
              { "$type": "CheckWithDistanceToPlayer", "playerView": { "name": "playerView" }, "maxDistance": { "value": 12 } },
              { "$type": "IsWithinManhattanDistance", "targetTileLocation": { "name": "scaleTarget" }, "maxDistance": 3 },
              { "$type": "IsMoving" },
              { "$type": "IsGrounded" },
              { "$type": "HasAmountOfTimePassedAfterPlayerActivation", "playerView": { "name": "playerView" }, "delayTime": { "value": 1.5 } }
            ] } }
            """);
        var loader = new ContentLoader(folder.FullName);
        BehaviourNodeTypes.Register(loader.TypeKeys);
        // Adds the node types from the assembly that contains CombatContent, so the game's own
        // tasks can be named in the file.
        BehaviourNodeTypes.RegisterAll(loader.TypeKeys, typeof(CombatContent).Assembly);
        loader.Register<BehaviourGraph>("behaviours");
        var graph = loader.Load().Get<BehaviourGraph>("looks");
        var children = ((Composite)graph.root).children;
        // The casts below pick children by position, so inserting or reordering entries in the
        // JSON means changing this count or the indexes 2 and 7.
        Assert.Equal(14, children.Count);
        var tiles = (Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.CanSeeWallTiles)children[2];
        Assert.Equal([new(0f, 1f, 0f), new(0f, 4f, 0f)], tiles.lookPositionOffsets.value!);
        var blocking = (_Wickerby.Scripts.Core.BehaviourTree.Tasks.CheckForBlockingWalls)children[7];
        // Two enumerations are called LookDirection, in different namespaces; the full name
        // selects the one CheckForBlockingWalls uses, which has Movement2D.
        Assert.Equal(_Wickerby.Scripts.Core.BehaviourTree.Tasks.LookDirection.Movement2D, blocking.lookDirection);
        Assert.Equal(_Wickerby.Scripts.Core.BehaviourTree.Tasks.CheckForBlockingWalls.OriginMode.Target, blocking.originMode);
    }
}
