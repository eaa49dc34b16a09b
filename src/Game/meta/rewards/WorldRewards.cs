/*
 * Holds a campaign's list of room rewards, serves lookups by exact room number and checks the
 * list's entries. Lookups run straight over the array, so its order decides between entries for
 * the same room.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>A campaign's rewards for reaching given rooms.</summary>
public sealed partial class WorldRewards : ContentAsset, IContentValidator
{
    /// <summary>
    /// With two entries for room 10, GetRoomReward returns the earlier one, while RoomRewards still
    /// lists both. Left empty, the campaign has no room rewards.
    /// </summary>
    public CompletedRoomReward[] roomRewards = [];

    /// <summary>
    /// Hands out the array itself, not a copy.
    /// </summary>
    public IReadOnlyList<CompletedRoomReward> RoomRewards => roomRewards;

    /// <summary>The first entry for exactly that room, or none.</summary>
    public CompletedRoomReward? GetRoomReward(int roomNumber) => Array.Find(roomRewards, r => r.roomToComplete == roomNumber);

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < roomRewards.Length; i++)
        {
            // The null test comes first because the next branch reads the entry. A null third
            // entry is reported as roomRewards[2], a missing id in it as roomRewards[2].rewardId.
            if (roomRewards[i] is null)
                validation.Error($"{nameof(roomRewards)}[{i}]", "an empty entry names no reward");
            else if (roomRewards[i].RewardId is null)
                validation.Error($"{nameof(roomRewards)}[{i}].{nameof(CompletedRoomReward.rewardId)}", "a room reward must name its reward");
        }
    }
}
