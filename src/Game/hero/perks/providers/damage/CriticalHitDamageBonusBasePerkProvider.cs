/*
 * Binds the float-bonus provider base to CriticalHitDamageBonusBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class CriticalHitDamageBonusBasePerkProvider : AbstractBonusFloatPerkProvider<CriticalHitDamageBonusBasePerk>
{
}
