/*
 * Binds the float-bonus provider base to CoinBonusModifierPerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class CoinBonusModifierPerkProvider : AbstractBonusFloatPerkProvider<CoinBonusModifierPerk>
{
}
