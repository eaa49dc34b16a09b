/*
 * Binds the float-bonus provider base to MaxHpBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class MaxHpBasePerkProvider : AbstractBonusFloatPerkProvider<MaxHpBasePerk>
{
}
