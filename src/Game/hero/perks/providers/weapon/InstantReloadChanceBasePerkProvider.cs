/*
 * Binds the float-bonus provider base to InstantReloadChanceBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class InstantReloadChanceBasePerkProvider : AbstractBonusFloatPerkProvider<InstantReloadChanceBasePerk>
{
}
