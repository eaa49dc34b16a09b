/*
 * Binds the float-bonus provider base to DefenseModifierPerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DefenseModifierPerkProvider : AbstractBonusFloatPerkProvider<DefenseModifierPerk>
{
}
