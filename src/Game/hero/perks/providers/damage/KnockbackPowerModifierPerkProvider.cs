/*
 * Binds the float-bonus provider base to NulletKnockbackPowerModifierPerk, spelled with an N.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class KnockbackPowerModifierPerkProvider : AbstractBonusFloatPerkProvider<NulletKnockbackPowerModifierPerk>
{
}
