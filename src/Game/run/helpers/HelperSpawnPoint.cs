/*
 * Asks the spawner for the helper of its spawn type, readies it and returns it, or null when there
 * is no spawner or no helper to give.
 */
using _Wickerby.Data.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Where one helper of a controller appears: it hangs under the point, takes the room's grid and starts its entry.</summary>
public sealed class HelperSpawnPoint : Component
{
    public HelperSpawnType? _helperSpawnType;
    private IHelperSpawner? _helperSpawner;

    public HelperSpawnType? HelperSpawnType
    {
        get => _helperSpawnType;
        set => _helperSpawnType = value;
    }

    public void Construct([Engine.Injection.InjectOptional] IHelperSpawner? helperSpawner) => _helperSpawner = helperSpawner;

    public IRoomHelper? Spawn()
    {
        var helper = _helperSpawner?.Spawn(_helperSpawnType);
        if (helper is null)
            return null;
        // The local pose is kept rather than the world pose, so the helper is placed relative to
        // the point.
        helper.SceneObject.Transform.SetParent(Transform, keepWorldPose: false);
        // Without a LevelController above the point, or a tile manager on it, the grid stays unset
        // and the entry still starts.
        if (SceneObject.GetComponentInParent<LevelController>(includeInactive: true)?.tileManager is { } tiles)
            helper.SetTileManager(tiles);
        var routine = Runtime.Routines.Start(helper.CoEntry(), helper.SceneObject.GetComponent<Component>());
        helper.SetEntryRoutine(routine);
        return helper;
    }
}
