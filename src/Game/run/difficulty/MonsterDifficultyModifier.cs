namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>Multipliers of a monster's baseline values; every one is 1 unless authored.</summary>
public sealed class MonsterDifficultyModifier
{
    public float meleeDamage = 1f;
    public float rangedDamage = 1f;
    public float fireCooldown = 1f;
    public float globalFireCooldown = 1f;
    public float splashDamage = 1f;
    public float hp = 1f;
}
