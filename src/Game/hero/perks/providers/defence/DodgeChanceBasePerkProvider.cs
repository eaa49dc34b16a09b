/*
 * Binds the float-bonus provider base to DodgeChanceBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DodgeChanceBasePerkProvider : AbstractBonusFloatPerkProvider<DodgeChanceBasePerk>
{
}
