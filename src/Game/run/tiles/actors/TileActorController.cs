using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A room's tile actors: spawned at every point when the room starts, forgotten as each is destroyed, and
/// despawned at the room's clean-up without kill events.
/// </summary>
public sealed class TileActorController : Component
{
    public List<TileActorSpawnPoint> _spawnPoints = new();

    private readonly List<TileActor> activeTileActors = new();

    public IReadOnlyList<TileActorSpawnPoint> spawnPoints => _spawnPoints;

    public IReadOnlyList<TileActor> ActiveTileActors => activeTileActors;

    /// <summary>A point whose spawner gives nothing is skipped.</summary>
    public void Spawn()
    {
        foreach (var point in _spawnPoints)
        {
            if (point.Spawn() is not { } actor)
                continue;
            actor.onKilled += OnKilled;
            activeTileActors.Add(actor);
        }
    }

    public void OnKilled(TileActor actor) => activeTileActors.Remove(actor);

    public void Clear()
    {
        foreach (var actor in activeTileActors)
        {
            actor.ClearKilledHandlers();
            actor.Dispose();
        }

        activeTileActors.Clear();
    }

    public int GetCount() => _spawnPoints.Count;
}
