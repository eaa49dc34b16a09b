namespace _Wickerby.Scripts.Core;

/// <summary>
/// One resolved hit, built by the damage manager and handed to the receiver, whose own hit operation
/// applies it. <see cref="blockedByDefense"/> and <see cref="isKill"/> are never set by anything.
/// </summary>
public record struct Damage
{
    public float baseDamage;
    public float criticalHitModifier;
    public float blockedByDefense;
    public float damageWithMultipliers;
    public bool isKill;
    public bool isInstantKill;
    public bool isCrit;
    public bool isDodged;
    public float totalResistance;
    public float finalDamage;
    public float knockbackPower;

    public Damage(float baseDamage, float criticalHitModifier, float blockedByDefense, float damageWithMultipliers, bool isKill, bool isInstantKill, bool isCrit, bool isDodged, float totalResistance, float finalDamage, float knockbackPower)
    {
        this.baseDamage = baseDamage;
        this.criticalHitModifier = criticalHitModifier;
        this.blockedByDefense = blockedByDefense;
        this.damageWithMultipliers = damageWithMultipliers;
        this.isKill = isKill;
        this.isInstantKill = isInstantKill;
        this.isCrit = isCrit;
        this.isDodged = isDodged;
        this.totalResistance = totalResistance;
        this.finalDamage = finalDamage;
        this.knockbackPower = knockbackPower;
    }

    public readonly bool isResisted => totalResistance >= 1f && baseDamage > 0f;
}
