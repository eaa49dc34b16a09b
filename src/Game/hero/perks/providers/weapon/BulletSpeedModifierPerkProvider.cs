/*
 * Binds the float-bonus provider base to BulletSpeedModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class BulletSpeedModifierPerkProvider : AbstractBonusFloatPerkProvider<BulletSpeedModifierPerk>
{
}
