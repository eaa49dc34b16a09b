using System.Collections;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One wave of a room: it waits while any wave it is blocked by has not completed, waits its spawn delay
/// (cut short once every wave of its skip list has completed, when it may skip), spawns one monster at each
/// of its spawn points at once, and completes on the first frame no monster of it is left alive. It needs
/// as many kills as spawn points that gave a monster plus monsters summoned into it: a spawn point whose
/// type the world has no monster for is skipped with a warning, or the wave would wait for ever.
/// <see cref="hasBlockingWaves"/> is authored but the blocking list alone decides.
/// </summary>
public sealed class WaveController : Component
{
    public const float DefaultSpawnDelay = 5f;

    public List<MonsterSpawnPoint> _spawnPoints = new();
    public bool hasBlockingWaves;
    public WaveController[] blockingWaves = [];
    public bool hasSpawnDelay;
    public float spawnDelayInSeconds = DefaultSpawnDelay;
    public bool canSkipSpawnDelay;
    public WaveController[] skipSpawnDelayIfTheseAreComplete = [];
    public readonly List<MonsterActorFacade> monsters = new();

    // Made once: every monster of the wave subscribes with it.
    private Action<MonsterActorFacade>? _onMonsterKilled;
    private WaveState _waveState;
    private int _monstersKilled;
    private int _spawnPointsWithoutMonster;
    private int summonedMonsterCount;
    private Action<WaveController>? _onComplete;

    public WaveState State => _waveState;

    public IReadOnlyList<MonsterSpawnPoint> spawnPoints => _spawnPoints;

    public int MonstersKilled => _monstersKilled;

    public int SummonedMonsterCount => summonedMonsterCount;

    public void StartWave(Action<WaveController> onComplete)
    {
        _onComplete = onComplete;
        StartRoutine(CoRunWave());
    }

    public bool HasBlockingWaves()
    {
        foreach (var wave in blockingWaves)
        {
            if (wave.State != WaveState.Completed)
                return true;
        }

        return false;
    }

    public bool AreSkipSpawnDelayConditionsMet()
    {
        if (!canSkipSpawnDelay)
            return false;
        foreach (var wave in skipSpawnDelayIfTheseAreComplete)
        {
            if (wave.State != WaveState.Completed)
                return false;
        }

        return true;
    }

    public IEnumerator HandleSpawnDelay()
    {
        if (!hasSpawnDelay)
            yield break;
        var waited = 0f;
        while (waited < spawnDelayInSeconds && !AreSkipSpawnDelayConditionsMet())
        {
            yield return null;
            waited += Time.DeltaTime;
        }
    }

    public void Spawn()
    {
        foreach (var point in _spawnPoints)
        {
            var monster = point.Spawn();
            if (monster is null)
            {
                _spawnPointsWithoutMonster++;
                Runtime.Log.Warning($"Spawn point {point.Name} of wave {Name} got no monster; the wave does not wait for it.");
                continue;
            }

            RegisterMonster(monster);
        }
    }

    public void RegisterMonster(MonsterActorFacade monster)
    {
        monsters.Add(monster);
        monster._onKilled += _onMonsterKilled ??= OnMonsterKilled;
    }

    public void UnregisterMonster(MonsterActorFacade monster)
    {
        monster._onKilled -= _onMonsterKilled ??= OnMonsterKilled;
        monsters.Remove(monster);
    }

    public void OnMonsterKilled(MonsterActorFacade monster)
    {
        _monstersKilled++;
        UnregisterMonster(monster);
    }

    public bool HasAllMonstersBeenKilled() => _spawnPoints.Count - _spawnPointsWithoutMonster + summonedMonsterCount == _monstersKilled;

    public void AddSummonedSpawn(MonsterActorFacade monster)
    {
        summonedMonsterCount++;
        RegisterMonster(monster);
    }

    /// <summary>Adds an authored spawn point and hangs it under the wave.</summary>
    public void AddSpawnPoint(MonsterSpawnPoint point)
    {
        _spawnPoints.Add(point);
        point.Transform.SetParent(Transform, keepWorldPose: true);
    }

    private IEnumerator CoRunWave()
    {
        _waveState = WaveState.WaitingForSpawn;
        while (HasBlockingWaves())
            yield return null;
        yield return HandleSpawnDelay();
        _waveState = WaveState.MonstersActive;
        Spawn();
        yield return null;
        while (monsters.Count > 0)
            yield return null;
        _waveState = WaveState.Completed;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke(this);
    }
}
