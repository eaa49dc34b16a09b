using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>A group of rewards (a campaign's room rewards, the level rewards, ...), looked up by id.</summary>
public sealed class RewardCollection : ContentAsset
{
    [Required]
    public Reward[] rewards = [];

    public IEnumerable<Reward> Rewards => rewards;

    public Reward? Get(RewardId rewardId) => Array.Find(rewards, r => ReferenceEquals(r.RewardId, rewardId));

    public Reward? GetFromIdentifier(string shortId) =>
        Array.Find(rewards, r => string.Equals(r.RewardId.ShortId, shortId, StringComparison.Ordinal));
}
