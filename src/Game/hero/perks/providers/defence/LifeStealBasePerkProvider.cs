/*
 * Binds the float-bonus provider base to LifeStealBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class LifeStealBasePerkProvider : AbstractBonusFloatPerkProvider<LifeStealBasePerk>
{
}
