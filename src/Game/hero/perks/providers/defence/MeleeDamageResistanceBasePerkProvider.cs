/*
 * Binds the float-bonus provider base to MeleeDamageResistanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class MeleeDamageResistanceBasePerkProvider : AbstractBonusFloatPerkProvider<MeleeDamageResistanceBasePerk>
{
}
