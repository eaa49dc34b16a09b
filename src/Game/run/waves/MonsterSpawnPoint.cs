using System.Collections;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Where one monster of a wave appears: the spawner gives the monster of the point's type, which hangs
/// under the point, stands on it, takes the room's grid and difficulty, and then either waits hidden for
/// its activation delay or goes straight to its entry.
/// </summary>
public sealed class MonsterSpawnPoint : Component
{
    public const float DefaultActivationDelay = 1f;

    public MonsterSpawnType? _monsterSpawnType;
    public bool _useActivationDelay;
    public float _activationDelaySeconds = DefaultActivationDelay;
    private MonsterSpawner? _monsterSpawner;

    public MonsterSpawnType? MonsterType
    {
        get => _monsterSpawnType;
        set => _monsterSpawnType = value;
    }

    public void Construct(MonsterSpawner monsterSpawner) => _monsterSpawner = monsterSpawner;

    /// <summary>The monster, or none when the world has no monster for the point's type (the spawner logged why).</summary>
    public MonsterActorFacade? Spawn()
    {
        var monster = _monsterSpawner?.Spawn(_monsterSpawnType);
        if (monster is null)
            return null;
        monster.Transform.SetParent(Transform, keepWorldPose: false);
        monster.SnapToSpawnPosition(Transform);
        var room = SceneObject.GetComponentInParent<LevelController>(includeInactive: true);
        if (room?.tileManager is { } tiles)
            monster.SetTileManager(tiles);
        if (room?.GetDifficulty() is { } difficulty)
            monster.ApplyDifficulty(difficulty.MonsterModifiers);
        if (_useActivationDelay)
            StartRoutine(CoDelayedActivation(monster));
        else
            HandleEntryBehaviour(monster);
        return monster;
    }

    public IEnumerator CoDelayedActivation(MonsterActorFacade monster)
    {
        monster.SceneObject.SetActive(false);
        yield return new WaitSeconds(_activationDelaySeconds);
        monster.SceneObject.SetActive(true);
        HandleEntryBehaviour(monster);
    }

    public void HandleEntryBehaviour(MonsterActorFacade monster)
    {
        if (SceneObject.GetComponent<AbstractMonterEntryBehaviour>() is { } entry)
            entry.HandleEntry(monster);
        else
            monster.OnEntryComplete();
    }
}
