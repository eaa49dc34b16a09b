/*
 * Binds the float-bonus provider base to WallJumpCountBasePerk, so the count is configured as a
 * float bonus.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class WallJumpCountBasePerkProvider : AbstractBonusFloatPerkProvider<WallJumpCountBasePerk>
{
}
