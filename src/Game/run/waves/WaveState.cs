/*
 * Stages of a wave; waves blocked by it wait for Completed.
 */
namespace _Wickerby.Scripts.Core.Level;

public enum WaveState
{
    NotStarted = 0,
    WaitingForSpawn = 1,
    MonstersActive = 2,
    Completed = 3,
}
