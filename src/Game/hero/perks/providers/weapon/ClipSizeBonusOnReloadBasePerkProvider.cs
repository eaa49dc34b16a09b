/*
 * Binds the float-bonus provider base to ClipSizeBonusOnReloadBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ClipSizeBonusOnReloadBasePerkProvider : AbstractBonusFloatPerkProvider<ClipSizeBonusOnReloadBasePerk>
{
}
