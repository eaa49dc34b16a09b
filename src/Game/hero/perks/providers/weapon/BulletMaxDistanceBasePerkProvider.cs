/*
 * Binds the float-bonus provider base to BulletMaxDistanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletMaxDistanceBasePerkProvider : AbstractBonusFloatPerkProvider<BulletMaxDistanceBasePerk>
{
}
