using _Wickerby.Data.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>A place in a room for a tile actor of one spawn type; it stands on the bottom edge of its cell, at the cell's middle.</summary>
public sealed class TileActorSpawnPoint : Component
{
    public TileActorSpawnType? _tileActorSpawnType;

    private TileActorSpawner? _tileActorSpawner;

    public void Construct([Engine.Injection.InjectOptional] TileActorSpawner? tileActorSpawner) => _tileActorSpawner = tileActorSpawner;

    /// <summary>The placed actor with its hit points by the room's difficulty, or none when the spawner gives none.</summary>
    public TileActor? Spawn()
    {
        if (_tileActorSpawner?.Spawn(_tileActorSpawnType) is not { } actor)
            return null;
        actor.Transform.SetParent(Transform, keepWorldPose: false);
        actor.SnapToSpawnPosition(Transform);
        var room = Transform.Root.SceneObject.GetComponent<LevelController>();
        if (room?.TileManager is { } tiles)
            actor.SetTileManager(tiles);
        actor.RegisterGridLocation();
        actor.ApplyDifficulty(room?.GetDifficulty()?.TileActorDifficultyModifiers ?? new Data.Difficulty.TileActorDifficultyModifiers());
        return actor;
    }
}
