using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks.Kinds;
using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>Tick damage of one kind of damage over time.</summary>
public sealed class TickDamageBasePerk : AbstractBonusFloatPerk, ITickDamageBase
{
    public DamageOverTimeId? damageOverTimeId;

    public AbstractId? GetId() => damageOverTimeId;
}
