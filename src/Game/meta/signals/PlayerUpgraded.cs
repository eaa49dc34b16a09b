namespace Signal;

/// <summary>Fired by: a player-upgrade purchase, with the number bought after this one.</summary>
public sealed record PlayerUpgraded(int upgradeCount);
