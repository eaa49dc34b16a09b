/*
 * Binds the float-bonus provider base to BulletDamageResistanceModifierPerk, inheriting its
 * behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletDamageResistanceModifierPerkProvider : AbstractBonusFloatPerkProvider<BulletDamageResistanceModifierPerk>
{
}
