/*
 * Binds the float-bonus provider base to StartOfWorldPerkBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class StartOfWorldPerkBasePerkProvider : AbstractBonusFloatPerkProvider<StartOfWorldPerkBasePerk>
{
}
