namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>A monster's values in absolute terms: hit points, damages, seconds and world units per second.</summary>
public sealed class MonsterDifficultyDto
{
    public float hp = 100f;
    public float meleeDamage = 10f;
    public float rangedDamage = 20f;
    public float splashDamage = 40f;
    public float allowedToAttackStartDelay = 0.5f;
    public float fireCooldown = 1f;
    public float globalFireCooldown = 1f;
    public float bulletSpeed = 80f;
}
