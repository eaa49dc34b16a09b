/*
 * Binds the float-bonus provider base to ClipSizeBonusOnReloadChanceBasePerk, inheriting its
 * behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ClipSizeBonusOnReloadChanceBasePerkProvider : AbstractBonusFloatPerkProvider<ClipSizeBonusOnReloadChanceBasePerk>
{
}
