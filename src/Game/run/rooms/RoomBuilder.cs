using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Tiles;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Builds a room's objects from its file: the room component on the root, the grid with the tile map and
/// its tile manager, the hero-start and exit markers at their cells, the shape that confines the cameras,
/// the waves with their spawn points, the helper controllers with theirs, the destructible blocks' points, the captions and the tutorial's
/// prompts. A spawn point stands on the bottom edge of its cell, at the cell's middle.
/// </summary>
internal static class RoomBuilder
{
    public static void Build(SceneObject root, RoomTemplate room)
    {
        var layout = room.Layout;
        var cell = room.Grid.cellSize;
        var level = root.AddComponent<LevelController>();
        level.levelName = room.name;
        level.Size = new Vector2(layout.Width * cell, layout.Height * cell);

        var gridObject = root.Runtime.CreateObject("Grid", root.Transform);
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(cell, cell);
        var tileMap = root.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        tileMap.Grid = grid;
        var tileManager = gridObject.AddComponent<TileManager>();
        tileManager.grid = grid;
        tileManager.tileMap = tileMap;
        level.tileManager = tileManager;

        // Rooms of an earlier run are gone: drop their tables before this one adds its own.
        CompoundTile.ReleaseDestroyedTileMapsFromCache();
        OstrandRuleTile.ReleaseDestroyedTileMapCacheData();

        // Paint the whole room, then compute every cell once: the rules see the finished room.
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                if (layout[x, y] is { } tile)
                    tileMap.SetTile(new Vector3Int(x, y), tile);
            }
        }

        tileMap.RefreshAllTiles();
        tileMap.SceneObject.Layer = LayerConstants.Level;
        tileMap.SceneObject.AddComponent<TileMapCollider>();
        tileMap.SceneObject.AddComponent(new RoomTilesView { tileMap = tileMap, width = layout.Width, height = layout.Height });

        level._playerSpawn = Marker(root, "Player Spawn", layout.HeroStart, cell).AddComponent<PlayerSpawnPoint>();
        level._exitSpawnPoint = Marker(root, "Exit Spawn", layout.Exit, cell).AddComponent<ExitSpawnPoint>();
        level.hasRuleOverride = room.hasRuleOverride;
        level._playerRuleOverride = room.playerRuleOverride;
        level._cameraBounds = CameraBounds(root, level.Size);
        BuildWaves(root, room, level, cell);
        BuildHelpers(root, room, level, cell);
        BuildTileActors(root, room, level, cell);
        BuildCaptions(root, room, level, cell);
        BuildCallsToAttention(root, room, level);
    }

    /// <summary>A caption's trigger is its cell and the cells above, up to this many cells high.</summary>
    public const int CaptionTriggerHeightCells = 3;

    // Each caption's trigger stands on its cell's bottom edge, off until the room's intro ends.
    private static void BuildCaptions(SceneObject root, RoomTemplate room, LevelController level, float cell)
    {
        foreach (var spawn in room.Layout.Captions)
        {
            var o = root.Runtime.CreateObject($"Level Message ({spawn.X}, {spawn.Y})", root.Transform);
            o.Layer = LayerConstants.PlayerTriggers;
            o.Transform.Position = root.Transform.Position + SpawnPosition(spawn, cell);
            var height = Math.Min(CaptionTriggerHeightCells, room.Layout.Height - spawn.Y) * cell;
            var trigger = o.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector2(cell, height);
            trigger.Offset = new Vector2(0f, height / 2f);
            trigger.Enabled = false;
            var caption = o.AddComponent<Tutorial.ShowLevelMessageOnContact>();
            caption.levelController = level;
            caption.message = spawn.Entry.message;
            caption.autoStart = spawn.Entry.autoStart;
            caption.hasAutoStartDelay = spawn.Entry.hasAutoStartDelay;
            caption.delay = spawn.Entry.delay;
            caption.trigger = trigger;
        }
    }

    private static void BuildCallsToAttention(SceneObject root, RoomTemplate room, LevelController level)
    {
        if (room.hasMovementCallToAttention)
            root.AddComponent<Tutorial.Tutorial001CallToAttention>()._levelController = level;
        if (room.hasJumpCallToAttention)
            root.AddComponent<Tutorial.Tutorial002CallToAttention>()._levelController = level;
    }

    // The room's rectangle as a shape only: the collider is off, so nothing ever touches it.
    private static PolygonCollider CameraBounds(SceneObject root, Vector2 size)
    {
        var o = root.Runtime.CreateObject("Camera Bounds", root.Transform);
        var shape = o.AddComponent<PolygonCollider>();
        shape.IsTrigger = true;
        shape.SetPoints([Vector2.Zero, new Vector2(size.X, 0f), size, new Vector2(0f, size.Y)]);
        shape.Enabled = false;
        return shape;
    }

    private static void BuildWaves(SceneObject root, RoomTemplate room, LevelController level, float cell)
    {
        var waves = new WaveController[room.waves.Length];
        for (var i = 0; i < waves.Length; i++)
        {
            waves[i] = root.Runtime.CreateObject("Wave " + i, root.Transform).AddComponent<WaveController>();
            level._waveControllers.Add(waves[i]);
        }

        for (var i = 0; i < waves.Length; i++)
        {
            var authored = room.waves[i];
            var wave = waves[i];
            wave.hasBlockingWaves = authored.hasBlockingWaves;
            wave.blockingWaves = authored.blockingWaves.Select(j => waves[j]).ToArray();
            wave.hasSpawnDelay = authored.hasSpawnDelay;
            wave.spawnDelayInSeconds = authored.spawnDelayInSeconds;
            wave.canSkipSpawnDelay = authored.canSkipSpawnDelay;
            wave.skipSpawnDelayIfTheseAreComplete = authored.skipSpawnDelayIfTheseAreComplete.Select(j => waves[j]).ToArray();
        }

        foreach (var spawn in room.Layout.MonsterSpawns)
        {
            var entry = spawn.Entry;
            var o = root.Runtime.CreateObject($"Monster Spawn ({spawn.X}, {spawn.Y})", waves[entry.wave].Transform);
            o.Transform.Position = root.Transform.Position + SpawnPosition(spawn, cell);
            var point = o.AddComponent<MonsterSpawnPoint>();
            point.MonsterType = entry.spawnType;
            point._useActivationDelay = entry.useActivationDelay;
            point._activationDelaySeconds = entry.activationDelaySeconds;
            if (entry.entryTween is { } tween)
                o.AddComponent(new TweenEntryBehaviour { _tweenPositionSettings = tween });
            waves[entry.wave]._spawnPoints.Add(point);
        }
    }

    private static void BuildHelpers(SceneObject root, RoomTemplate room, LevelController level, float cell)
    {
        var controllers = new HelperController[room.helpers.Length];
        for (var i = 0; i < controllers.Length; i++)
        {
            controllers[i] = root.Runtime.CreateObject("Helpers " + i, root.Transform).AddComponent<HelperController>();
            level._helperControllers.Add(controllers[i]);
        }

        foreach (var spawn in room.Layout.HelperSpawns)
        {
            var o = root.Runtime.CreateObject($"Helper Spawn ({spawn.X}, {spawn.Y})", controllers[spawn.Entry.helper].Transform);
            o.Transform.Position = root.Transform.Position + SpawnPosition(spawn, cell);
            var point = o.AddComponent<HelperSpawnPoint>();
            point.HelperSpawnType = spawn.Entry.helperSpawnType;
            controllers[spawn.Entry.helper]._spawnPoints.Add(point);
        }
    }

    private static void BuildTileActors(SceneObject root, RoomTemplate room, LevelController level, float cell)
    {
        var controller = root.Runtime.CreateObject("Tile Actors", root.Transform).AddComponent<TileActorController>();
        level.tileActorController = controller;
        foreach (var spawn in room.Layout.TileActorSpawns)
        {
            var o = root.Runtime.CreateObject($"Tile Actor Spawn ({spawn.X}, {spawn.Y})", controller.Transform);
            o.Transform.Position = root.Transform.Position + SpawnPosition(spawn, cell);
            var point = o.AddComponent<TileActorSpawnPoint>();
            point._tileActorSpawnType = spawn.Entry.tileActorSpawnType;
            controller._spawnPoints.Add(point);
        }
    }

    private static Vector3 SpawnPosition(RoomSpawnCell spawn, float cell) => new((spawn.X + 0.5f) * cell, spawn.Y * cell, 0f);

    // A marker stands on the bottom edge of its cell, at the cell's left corner (as tile objects are placed).
    private static SceneObject Marker(SceneObject root, string name, (int X, int Y) at, float cell)
    {
        var marker = root.Runtime.CreateObject(name, root.Transform);
        marker.Transform.LocalPosition = new Vector3(at.X * cell, at.Y * cell, 0f);
        return marker;
    }
}
