/*
 * Binds the float-bonus provider base to BulletDamageResistanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletDamageResistanceBasePerkProvider : AbstractBonusFloatPerkProvider<BulletDamageResistanceBasePerk>
{
}
