using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core;

/// <summary>The tick damage one kind of damage over time deals.</summary>
public record struct TickDamage(DamageOverTimeId damageOverTimeId, float tickDamage);
