using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>Multipliers of a monster's baseline values, each above 0; every one is 1 unless authored.</summary>
public sealed class MonsterDifficultyModifier
{
    [Positive]
    [Finite]
    public float meleeDamage = 1f;
    [Positive]
    [Finite]
    public float rangedDamage = 1f;
    [Positive]
    [Finite]
    public float fireCooldown = 1f;
    [Positive]
    [Finite]
    public float globalFireCooldown = 1f;
    [Positive]
    [Finite]
    public float splashDamage = 1f;
    [Positive]
    [Finite]
    public float hp = 1f;
}
