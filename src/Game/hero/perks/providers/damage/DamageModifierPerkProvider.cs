/*
 * Binds the float-bonus provider base to DamageModifierPerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DamageModifierPerkProvider : AbstractBonusFloatPerkProvider<DamageModifierPerk>
{
}
