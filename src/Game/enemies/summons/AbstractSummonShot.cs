using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Audio;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>One monster a summon releases: its spawn type, where and when it leaves, and how hard it is thrown.</summary>
public abstract class AbstractSummonShot
{
    public MonsterSpawnType? spawnType;
    public Transform? firePoint;

    /// <summary>The fire point's object below the host's root, found when the shot is set up; empty for the host's centre.</summary>
    public string firePointPath = "";
    public bool useOffset;
    public float degreesOffset;
    public float delay;
    public float baseSpeed = 20f;
    public bool hasAudioEvent;
    public AudioEvent summonTriggerAudioEvent = new();
    public bool depleted;

    public abstract void Fire();

    public bool CanFire(float t) => !depleted && t >= delay;
}
