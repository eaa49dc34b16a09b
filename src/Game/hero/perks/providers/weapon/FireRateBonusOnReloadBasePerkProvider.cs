/*
 * Binds the float-bonus provider base to FireRateBonusOnReloadBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class FireRateBonusOnReloadBasePerkProvider : AbstractBonusFloatPerkProvider<FireRateBonusOnReloadBasePerk>
{
}
