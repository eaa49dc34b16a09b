/*
 * Binds the float-bonus provider base to HeadShotChanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class HeadShotChanceBasePerkProvider : AbstractBonusFloatPerkProvider<HeadShotChanceBasePerk>
{
}
