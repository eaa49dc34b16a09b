/*
 * Binds the float-bonus provider base to HealPowerModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class HealPowerModifierPerkProvider : AbstractBonusFloatPerkProvider<HealPowerModifierPerk>
{
}
