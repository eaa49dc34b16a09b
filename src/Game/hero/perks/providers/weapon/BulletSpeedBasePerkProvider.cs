/*
 * Binds the float-bonus provider base to BulletSpeedBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletSpeedBasePerkProvider : AbstractBonusFloatPerkProvider<BulletSpeedBasePerk>
{
}
