using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: a reward claim, as its last step.</summary>
public sealed record RewardClaimed(RewardId rewardId);
