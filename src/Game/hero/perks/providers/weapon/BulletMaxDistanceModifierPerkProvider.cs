/*
 * Binds the float-bonus provider base to BulletMaxDistanceModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletMaxDistanceModifierPerkProvider : AbstractBonusFloatPerkProvider<BulletMaxDistanceModifierPerk>
{
}
