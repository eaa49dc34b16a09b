/*
 * Binds the float-bonus provider base to SplashDamageResistanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class SplashDamageResistanceBasePerkProvider : AbstractBonusFloatPerkProvider<SplashDamageResistanceBasePerk>
{
}
