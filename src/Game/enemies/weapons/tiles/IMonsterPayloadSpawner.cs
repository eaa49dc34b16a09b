using System.Numerics;
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// How a weapon places a payload: the run's payload spawner takes one of the kind from its pool and puts it at
/// the point (logging a kind it cannot give). A run without payloads binds none, and payload cells then do nothing.
/// </summary>
public interface IMonsterPayloadSpawner
{
    void SpawnAt(PayloadId? id, Vector3 position);
}
