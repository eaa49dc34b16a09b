/*
 * Binds the float-bonus provider base to AccuracyModifierPerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class AccuracyModifierPerkProvider : AbstractBonusFloatPerkProvider<AccuracyModifierPerk>
{
}
