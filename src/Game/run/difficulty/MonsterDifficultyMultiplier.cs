namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>Multipliers of a monster's values, every one 1 unless authored. Declared with the difficulty data; nothing reads it.</summary>
public sealed class MonsterDifficultyMultiplier
{
    public float allowedToAttackStartDelayModifier = 1f;
    public float meleeDamageModifier = 1f;
    public float rangedDamageModifier = 1f;
    public float fireCooldownModifier = 1f;
    public float globalFireCooldownModifier = 1f;
    public float hpModifier = 1f;
}
