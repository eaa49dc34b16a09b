/*
 * Binds the float-bonus provider base to FireRateBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class FireRateBasePerkProvider : AbstractBonusFloatPerkProvider<FireRateBasePerk>
{
}
