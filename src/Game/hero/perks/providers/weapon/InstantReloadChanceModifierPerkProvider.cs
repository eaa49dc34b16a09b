/*
 * Binds the float-bonus provider base to InstantReloadChanceModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class InstantReloadChanceModifierPerkProvider : AbstractBonusFloatPerkProvider<InstantReloadChanceModifierPerk>
{
}
