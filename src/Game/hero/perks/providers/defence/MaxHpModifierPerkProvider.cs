/*
 * Binds the float-bonus provider base to MaxHpModifierPerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class MaxHpModifierPerkProvider : AbstractBonusFloatPerkProvider<MaxHpModifierPerk>
{
}
