/*
 * Binds the float-bonus provider base to DefenseBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DefenseBasePerkProvider : AbstractBonusFloatPerkProvider<DefenseBasePerk>
{
}
