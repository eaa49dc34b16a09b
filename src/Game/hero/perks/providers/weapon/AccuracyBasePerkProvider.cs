/*
 * Binds the float-bonus provider base to AccuracyBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class AccuracyBasePerkProvider : AbstractBonusFloatPerkProvider<AccuracyBasePerk>
{
}
