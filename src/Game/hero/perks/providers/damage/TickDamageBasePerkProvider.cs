/*
 * Binds the float-bonus provider base to TickDamageBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class TickDamageBasePerkProvider : AbstractBonusFloatPerkProvider<TickDamageBasePerk>
{
}
