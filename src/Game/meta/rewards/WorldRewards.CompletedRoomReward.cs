using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Rewards;

public sealed partial class WorldRewards
{
    /// <summary>The reward for a campaign's best run reaching <see cref="roomToComplete"/> rooms.</summary>
    public sealed class CompletedRoomReward
    {
        public int roomToComplete = 10;
        public RewardId rewardId = null!;

        public RewardId RewardId => rewardId;
    }
}
