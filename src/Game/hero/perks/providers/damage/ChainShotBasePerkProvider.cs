/*
 * Binds the float-bonus provider base to ChainShotBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ChainShotBasePerkProvider : AbstractBonusFloatPerkProvider<ChainShotBasePerk>
{
}
