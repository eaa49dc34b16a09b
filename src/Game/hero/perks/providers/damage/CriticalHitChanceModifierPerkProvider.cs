/*
 * Binds the float-bonus provider base to CriticalHitChanceModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class CriticalHitChanceModifierPerkProvider : AbstractBonusFloatPerkProvider<CriticalHitChanceModifierPerk>
{
}
