/*
 * Tells kinds of knockback apart; flight after-images need one besides None.
 */
namespace _Wickerby.Scripts.Core.Enemy;

public enum MonsterKnockbackType
{
    /// <summary>
    /// Zero, so a default MonsterKnockback has this type.
    /// </summary>
    None = 0,
    IgnoreMonsters = 1,
    MonsterCollidable = 2,
}
