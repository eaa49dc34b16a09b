using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>A perk whose kind of damage over time the hero's bullets carry.</summary>
public interface IDamageOverTimeIdProvider
{
    DamageOverTimeId? Get();
}
