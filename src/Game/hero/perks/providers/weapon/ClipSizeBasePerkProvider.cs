/*
 * Binds the float-bonus provider base to ClipSizeBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ClipSizeBasePerkProvider : AbstractBonusFloatPerkProvider<ClipSizeBasePerk>
{
}
