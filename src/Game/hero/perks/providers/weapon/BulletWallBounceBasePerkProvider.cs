/*
 * Binds the float-bonus provider base to BulletWallBounceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletWallBounceBasePerkProvider : AbstractBonusFloatPerkProvider<BulletWallBounceBasePerk>
{
}
