/*
 * Adds to the base in-air jump count, with Get() inherited from AbstractBonusFloatPerk.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class InAirJumpCountBasePerk : AbstractBonusFloatPerk, IInAirJumpCountBase
{
}
