/*
 * Binds the float-bonus provider base to PlasmaLanceRangeBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class PlasmaLanceRangeBasePerkProvider : AbstractBonusFloatPerkProvider<PlasmaLanceRangeBasePerk>
{
}
