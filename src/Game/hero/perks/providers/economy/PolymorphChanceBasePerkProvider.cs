/*
 * Binds the float-bonus provider base to PolymorphChanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class PolymorphChanceBasePerkProvider : AbstractBonusFloatPerkProvider<PolymorphChanceBasePerk>
{
}
