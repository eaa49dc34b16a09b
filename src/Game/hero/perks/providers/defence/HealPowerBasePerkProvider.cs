/*
 * Binds the float-bonus provider base to HealPowerBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class HealPowerBasePerkProvider : AbstractBonusFloatPerkProvider<HealPowerBasePerk>
{
}
