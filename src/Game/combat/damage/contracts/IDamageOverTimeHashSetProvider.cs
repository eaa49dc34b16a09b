using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core;

/// <summary>A bullet that can carry damage over time.</summary>
public interface IDamageOverTimeHashSetProvider
{
    /// <summary>The kinds of damage over time this hit carries; null for none.</summary>
    HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds();
}
