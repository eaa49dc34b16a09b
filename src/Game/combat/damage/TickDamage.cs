using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core;

/// <summary>The tick damage one kind of damage over time deals.</summary>
public record struct TickDamage
{
    public DamageOverTimeId damageOverTimeId;
    public float tickDamage;

    public TickDamage(DamageOverTimeId damageOverTimeId, float tickDamage)
    {
        this.damageOverTimeId = damageOverTimeId;
        this.tickDamage = tickDamage;
    }
}
