/*
 * Binds the float-bonus provider base to HealOnRoomClearedBasePerk, inheriting its behaviour
 * unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class HealOnRoomClearedBasePerkProvider : AbstractBonusFloatPerkProvider<HealOnRoomClearedBasePerk>
{
}
