/*
 * Binds the float-bonus provider base to FireRateModifierPerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class FireRateModifierPerkProvider : AbstractBonusFloatPerkProvider<FireRateModifierPerk>
{
}
