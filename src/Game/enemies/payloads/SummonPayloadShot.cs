using _Wickerby.Scripts.Core.Data;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>One monster a summon payload releases, at its delay after the spawn; no offset, no sound, no limit.</summary>
public sealed class SummonPayloadShot
{
    public const float DefaultBaseSpeed = 20f;

    public MonsterSpawnType? spawnType;
    public Transform? firePoint;
    public float delay;
    public float baseSpeed = DefaultBaseSpeed;
    public bool depleted;

    private IPayloadSummoner? _summoner;

    public void Init(IPayloadSummoner? summoner) => _summoner = summoner;

    public void Reset() => depleted = false;

    public bool CanFire(float t) => !depleted && t >= delay;

    public MonsterActorFacade? Fire()
    {
        depleted = true;
        if (_summoner is null || spawnType is null || firePoint is null)
            return null;
        return _summoner.SpawnAndSetup(spawnType, baseSpeed, firePoint);
    }
}
