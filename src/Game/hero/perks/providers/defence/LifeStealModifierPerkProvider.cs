/*
 * Binds the float-bonus provider base to LifeStealModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class LifeStealModifierPerkProvider : AbstractBonusFloatPerkProvider<LifeStealModifierPerk>
{
}
