/*
 * Binds the float-bonus provider base to ReloadSpeedModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ReloadSpeedModifierPerkProvider : AbstractBonusFloatPerkProvider<ReloadSpeedModifierPerk>
{
}
