/*
 * Selects whether a slot freed from a full set delays further summons.
 */
namespace _Wickerby.Scripts.Core.Enemy.Summon;

public sealed partial class SummonLimitsForMonster
{
    public enum SummonCooldownMode
    {
        None = 0,
        FromWhenSummonSlotBecameAvailable = 1,
    }
}
