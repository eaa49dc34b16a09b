/*
 * Binds the float-bonus provider base to DamageBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class DamageBasePerkProvider : AbstractBonusFloatPerkProvider<DamageBasePerk>
{
}
