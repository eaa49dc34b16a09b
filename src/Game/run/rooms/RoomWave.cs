using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>One wave of a room file; the waves it waits for and those that cut its delay short are indices into the room's waves.</summary>
public sealed class RoomWave
{
    public bool hasBlockingWaves;
    public int[] blockingWaves = [];
    public bool hasSpawnDelay;
    [NonNegative]
    public float spawnDelayInSeconds = WaveController.DefaultSpawnDelay;
    public bool canSkipSpawnDelay;
    public int[] skipSpawnDelayIfTheseAreComplete = [];
}
