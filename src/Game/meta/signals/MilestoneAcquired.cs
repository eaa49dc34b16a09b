using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: giving a milestone, also one already held.</summary>
public sealed record MilestoneAcquired(DungeonMilestoneId milestoneId);
