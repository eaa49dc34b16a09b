/*
 * Binds the float-bonus provider base to FireRateBonusOnReloadChanceBasePerk, inheriting its
 * behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class FireRateBonusOnReloadChanceBasePerkProvider : AbstractBonusFloatPerkProvider<FireRateBonusOnReloadChanceBasePerk>
{
}
