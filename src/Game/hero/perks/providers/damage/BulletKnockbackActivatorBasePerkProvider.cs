/*
 * Binds the bool-bonus provider base to BulletKnockbackActivatorBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletKnockbackActivatorBasePerkProvider : AbstractBonusBoolPerkProvider<BulletKnockbackActivatorBasePerk>
{
}
