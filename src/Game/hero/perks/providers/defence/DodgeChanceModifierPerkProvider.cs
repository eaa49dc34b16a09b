/*
 * Binds the float-bonus provider base to DodgeChanceModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DodgeChanceModifierPerkProvider : AbstractBonusFloatPerkProvider<DodgeChanceModifierPerk>
{
}
