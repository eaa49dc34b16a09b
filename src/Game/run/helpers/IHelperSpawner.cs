using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Gives the helper of a spawn type, or none (the spawner logs why).</summary>
public interface IHelperSpawner
{
    IRoomHelper? Spawn(HelperSpawnType? spawnType);
}
