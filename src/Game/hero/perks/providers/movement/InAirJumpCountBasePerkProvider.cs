/*
 * Binds the float-bonus provider base to InAirJumpCountBasePerk, so the count is configured as a
 * float bonus.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class InAirJumpCountBasePerkProvider : AbstractBonusFloatPerkProvider<InAirJumpCountBasePerk>
{
}
