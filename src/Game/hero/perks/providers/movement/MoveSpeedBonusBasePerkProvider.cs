/*
 * Binds the float-bonus provider base to MoveSpeedBonusBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class MoveSpeedBonusBasePerkProvider : AbstractBonusFloatPerkProvider<MoveSpeedBonusBasePerk>
{
}
