/*
 * Binds the float-bonus provider base to BulletKnockbackPowerBasePerk, whose name differs from the
 * provider's.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class KnockbackPowerBasePerkProvider : AbstractBonusFloatPerkProvider<BulletKnockbackPowerBasePerk>
{
}
