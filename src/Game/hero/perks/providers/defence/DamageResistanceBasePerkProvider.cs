/*
 * Binds the float-bonus provider base to DamageResistanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DamageResistanceBasePerkProvider : AbstractBonusFloatPerkProvider<DamageResistanceBasePerk>
{
}
