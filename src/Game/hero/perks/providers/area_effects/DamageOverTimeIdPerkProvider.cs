using _Wickerby.Scripts.Core.Perks.Kinds;
using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The hero's bullets carry this kind of damage over time while the perk is held.</summary>
public sealed class DamageOverTimeIdPerkProvider : AbstractPerkProvider
{
    public DamageOverTimePerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class DamageOverTimePerk : Perk, IDamageOverTimeIdProvider
    {
        public DamageOverTimeId? damageOverTimeId;

        public DamageOverTimeId? Get() => damageOverTimeId;
    }
}
