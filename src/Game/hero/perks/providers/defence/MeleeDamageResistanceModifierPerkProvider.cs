/*
 * Binds the float-bonus provider base to MeleeDamageResistanceModifierPerk, inheriting its
 * behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class MeleeDamageResistanceModifierPerkProvider : AbstractBonusFloatPerkProvider<MeleeDamageResistanceModifierPerk>
{
}
