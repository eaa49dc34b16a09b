/*
 * Binds the float-bonus provider base to CriticalHitChanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class CriticalHitChanceBasePerkProvider : AbstractBonusFloatPerkProvider<CriticalHitChanceBasePerk>
{
}
