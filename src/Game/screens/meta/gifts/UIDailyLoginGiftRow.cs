using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A row of the gift calendar, with room for <see cref="maxCount"/> reward entries.</summary>
public sealed class UIDailyLoginGiftRow : Component
{
    public int maxCount = 3;
    public int spaceUsed;

    public bool HasRoom(Reward reward) => maxCount >= spaceUsed + reward.Count;

    public void ConsumeSpace(Reward reward) => spaceUsed += reward.Count;
}
