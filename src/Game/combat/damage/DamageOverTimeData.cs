using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The damage over time a hero bullet carries: one tick damage per id of the set, in the set's order.
/// Every other hit carries the empty record (no set, 0, no array).
/// </summary>
public record struct DamageOverTimeData
{
    public HashSet<DamageOverTimeId>? damageOverTimeIds;
    public float baseDamage;
    public TickDamage[]? tickDamages;

    public DamageOverTimeData(HashSet<DamageOverTimeId>? damageOverTimeIds, float baseDamage, TickDamage[]? tickDamages)
    {
        this.damageOverTimeIds = damageOverTimeIds;
        this.baseDamage = baseDamage;
        this.tickDamages = tickDamages;
    }
}
