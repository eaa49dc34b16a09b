/*
 * Binds the float-bonus provider base to RoomXpRewardBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class RoomXpRewardBasePerkProvider : AbstractBonusFloatPerkProvider<RoomXpRewardBasePerk>
{
}
