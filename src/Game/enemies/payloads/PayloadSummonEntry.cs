using _Wickerby.Scripts.Core.Data;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>One monster a summon payload releases: its spawn type, when, how hard and which way it is thrown (degrees from +x).</summary>
public sealed class PayloadSummonEntry
{
    public MonsterSpawnType? spawnType;
    public float delay;
    public float baseSpeed = 20f;
    public float angle = 90f;
}
