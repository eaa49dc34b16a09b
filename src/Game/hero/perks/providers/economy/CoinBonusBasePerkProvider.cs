/*
 * Binds the float-bonus provider base to CoinBonusBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class CoinBonusBasePerkProvider : AbstractBonusFloatPerkProvider<CoinBonusBasePerk>
{
}
