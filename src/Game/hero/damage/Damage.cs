namespace _Wickerby.Scripts.Core;

/// <summary>
/// One resolved hit, built by the damage manager and handed to the receiver, whose own hit operation
/// applies it. <see cref="blockedByDefense"/> and <see cref="isKill"/> are never set by anything.
/// </summary>
public record struct Damage(
    float baseDamage,
    float criticalHitModifier,
    float blockedByDefense,
    float damageWithMultipliers,
    bool isKill,
    bool isInstantKill,
    bool isCrit,
    bool isDodged,
    float totalResistance,
    float finalDamage,
    float knockbackPower)
{
    public readonly bool isResisted => totalResistance >= 1f && baseDamage > 0f;
}
