/*
 * Binds the float-bonus provider base to CriticalHitDamageBonusModifierPerk, inheriting its
 * behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class CriticalHitDamageBonusModifierPerkProvider : AbstractBonusFloatPerkProvider<CriticalHitDamageBonusModifierPerk>
{
}
