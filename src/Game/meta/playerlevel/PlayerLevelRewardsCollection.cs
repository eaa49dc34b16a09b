using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerLevel;

/// <summary>Entry i is the reward for passing level index i (reaching the level shown as i + 2).</summary>
public sealed class PlayerLevelRewardsCollection : ContentAsset
{
    public List<Reward> rewards = new();

    /// <summary>None for an index outside the list.</summary>
    public Reward? GetAtLevelIndex(int levelIndex) => levelIndex >= 0 && levelIndex < rewards.Count ? rewards[levelIndex] : null;
}
