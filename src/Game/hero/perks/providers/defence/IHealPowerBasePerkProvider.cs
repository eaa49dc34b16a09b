/*
 * Binds the float-bonus provider base to IHealPowerBasePerk; despite its I, this is a class.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class IHealPowerBasePerkProvider : AbstractBonusFloatPerkProvider<IHealPowerBasePerk>
{
}
