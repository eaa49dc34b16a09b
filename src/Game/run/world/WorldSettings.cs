using _Wickerby.Data.Id;
using Engine.Content;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A world's configuration: its id, difficulty multiplier and room sets in play order, the exit door, the
/// per-world data, the revive rules, the monster, block and helper manifests and the monster drop tables.
/// </summary>
public sealed class WorldSettings
{
    public WorldId? worldId;
    [Positive]
    [Finite]
    public float difficultyMultiplier = 1f;
    public RoomCollectionSettings[] roomCollections = [];
    public ExitDoorTemplate? exitTemplate;
    public CoreData coreData = null!;

    /// <summary>Which monster each spawn type gives in this world.</summary>
    public _Wickerby.Scripts.Core.Enemy.MonsterManifest monsterManifest = null!;
    /// <summary>Which destructible block each tile-actor spawn type gives in this world (none: a room's blocks are skipped, logged).</summary>
    public TileActorManifest? tileActorManifest;

    /// <summary>Which helper each helper spawn type gives in this world, and its activity (none: a room's helpers are skipped, logged).</summary>
    public HelperManifest? helperManifest;

    /// <summary>The world's revive rules (content/revive).</summary>
    public ReviveSettings reviveSettings = null!;

    /// <summary>The colours this world's tiles are drawn in; none: the palette's own.</summary>
    public Game.UI.WorldColors? tileColors;

    /// <summary>What kills drop in this world (required in content; a world built without one drops only coins pickups).</summary>
    public _Wickerby.Scripts.Core.Data.Loot.MonsterDropTableCollection? monsterDropTableCollection;

    /// <summary>An authoring check: logs every missing room and background, then the count.</summary>
    public void CheckForNullTemplates(Log log)
    {
        var missing = 0;
        foreach (var collection in roomCollections)
        {
            for (var j = 0; j < collection.levels.Length; j++)
            {
                if (collection.levels[j]?.item is null)
                {
                    log.Info(collection.name + " Level " + j + " is null");
                    missing++;
                }
            }

            var backgrounds = collection.scenerySettings?.backgroundElements ?? [];
            for (var j = 0; j < backgrounds.Length; j++)
            {
                if (backgrounds[j]?.item is null)
                {
                    log.Info(collection.name + " background " + j + " is null");
                    missing++;
                }
            }
        }

        log.Info("Null references found " + missing);
    }
}
